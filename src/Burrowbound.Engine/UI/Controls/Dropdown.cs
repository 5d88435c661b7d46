namespace Burrowbound.Engine;

/// <summary>A button that opens a list of options and shows the chosen one.</summary>
public sealed class Dropdown : Button
{
    private const int ListOrder = 20000;

    private SceneObject? _blocker;

    public event Action<int>? Changed;

    /// <summary>The list has just been opened.</summary>
    public event Action<ScrollView>? Opened;

    public Label Caption { get; set; } = null!;

    /// <summary>Holds a <see cref="ScrollView"/> whose content has a <see cref="Layout"/>. It is made below this object.</summary>
    public Node ListTemplate { get; set; } = null!;

    /// <summary>Holds a <see cref="Toggle"/> and a <see cref="Label"/>.</summary>
    public Node ItemTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options { get; private set; } = [];
    public ScrollView? List { get; private set; }

    public int Value
    {
        get;
        set
        {
            int before = field;
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Caption.Text = Options.Count > 0 ? Options[field] : "";
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    /// <summary>The chosen index stays as far as the new list allows.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        Value = Math.Min(Value, Options.Count - 1);
    }

    public void Close()
    {
        _blocker?.Destroy();
        Owner.Find("Dropdown List")?.Destroy();
        (_blocker, List) = (null, null);
    }

    protected override void OnClicked()
    {
        if (List is not null)
            return;
        // Over everything, and over its own screen too when that stands higher still.
        int order = Math.Max(ListOrder, (Owner.GetAbove<Canvas>()?.SortingOrder ?? 0) + 2);
        _blocker = new Node("Blocker").Size(40000, 40000)
            .With<Canvas>(canvas => canvas.SortingOrder = order - 1)
            .With<Image>(image => image.Color = Color.Clear)
            .With<Button>(button => button.Clicked += Close)
            .Instantiate(Owner);
        var frame = ListTemplate.Instantiate(Owner, list =>
        {
            list.Name = "Dropdown List";
            list.Add(new Canvas { SortingOrder = order });
        });
        List = frame.Require<ScrollView>();

        for (int i = 0; i < Options.Count; i++)
            AddItem(List.Content.Owner, i);
        List.Content.Require<Layout>().Arrange();
        OpenUpwardIfBetter(frame.Rect!);
        Opened?.Invoke(List);
    }

    /// <summary>A list that would reach past the bottom of the screen opens the other way, if there is more room there.</summary>
    private void OpenUpwardIfBetter(UiRect list)
    {
        var screen = Run.Screen.Bounds;
        var field = Owner.Rect!.OnScreenAtRest;
        if (list.OnScreenAtRest.Min.Y >= screen.Min.Y || screen.Max.Y - field.Max.Y <= field.Min.Y - screen.Min.Y)
            return;
        var (min, max) = (list.AnchorMin, list.AnchorMax);
        (list.AnchorMin, list.AnchorMax) = (new(min.X, 1 - max.Y), new(max.X, 1 - min.Y));
        list.Pivot = list.Pivot with { Y = 1 - list.Pivot.Y };
        list.AnchoredPosition = list.AnchoredPosition with { Y = -list.AnchoredPosition.Y };
    }

    protected override void OnHide()
    {
        base.OnHide();
        Close();
    }

    private void AddItem(SceneObject parent, int index) => ItemTemplate.Instantiate(parent, item =>
    {
        item.Name = Options[index];
        item.Require<Label>().Text = Options[index];
        var toggle = item.Require<Toggle>();
        toggle.IsOn = index == Value;
        toggle.Clicked += () =>
        {
            Close();
            Value = index;
        };
    });
}
