namespace Burrowbound.Game;

using Type = EditorStage.StageObjectType;

/// <summary>
/// The object palette: one button for everything the editor can place, and the lookups by which the board and the
/// history find those templates again. Grounds and routes share a page; animals and items have one each.
/// </summary>
public sealed class StageObjectCanvas : Component
{
    public const float ButtonSize = 84;

    public int _numPanelInLine = 8;
    public List<EditStageObject> _groundButtonList = [];
    public List<EditStageObject> _routeButtonList = [];
    public List<EditStageObject> _animalButtonList = [];
    public List<EditStageObject> _itemButtonList = [];

    /// <summary>Holds the hidden templates.</summary>
    public SceneObject _templateParent = null!;

    private readonly List<EditObjectButton> _buttons = [];

    /// <summary>A none sprite marks an empty cell, an off route and the palette's erasers.</summary>
    public static bool judgeNoneObject(Sprite? sprite) =>
        sprite is not null && (sprite.Name.Contains("blank", StringComparison.Ordinal) || sprite.Name.Contains("none", StringComparison.Ordinal));

    /// <summary>Makes the templates themselves, hidden, from the pieces' declarations.</summary>
    public void createTemplates()
    {
        List<EditStageObject> make(IEnumerable<Node> nodes) => [.. nodes.Select(node => node.Instantiate<EditStageObject>(_templateParent))];
        _groundButtonList = make(EditorPieces.grounds());
        _routeButtonList = make(EditorPieces.routes());
        _animalButtonList = make(EditorPieces.animals());
        _itemButtonList = make(EditorPieces.items());
        foreach (var (template, type) in all())
            initTemplate(template, type);
    }

    public void init(InfoCanvas info)
    {
        int column = 0;
        foreach (var list in new[] { _groundButtonList, _routeButtonList, _animalButtonList, _itemButtonList })
        {
            bool animals = list == _animalButtonList;
            column = list == _routeButtonList ? column : 0;
            int perColumn = animals ? _numPanelInLine / 2 : _numPanelInLine;
            float rate = animals ? 1.5f : 1;
            foreach (var (k, template) in list.Index())
                _buttons.Add(PaletteButtons.create(template, info, rate, column + k / perColumn, k % perColumn, Owner));
            column += (list.Count - 1) / perColumn + 1;
        }
        changeDisplayButton(Type.Ground);
    }

    public void changeDisplayButton(Type type)
    {
        foreach (var button in _buttons)
        {
            var template = button._buttonEditObject!;
            button.Owner.Active = getObjectList(type)?.Contains(template) == true || (type == Type.Ground && _routeButtonList.Contains(template));
        }
    }

    public int getNumberInObjectList(Type type, EditStageObject? template) =>
        template is null || getObjectList(type) is not { } list ? -1 : list.IndexOf(template);

    public EditStageObject? getEditStageObject(Type type, string id)
    {
        if (getObjectList(type)?.Find(template => template._constID.Contains(id, StringComparison.Ordinal)) is { } found)
            return found;
        Run.Log.Error($"{type}の{id}のステージオブジェクトが見つかりませんでした。");
        return null;
    }

    public EditStageObject? getRouteObject(int index) => index >= 0 && index < _routeButtonList.Count ? _routeButtonList[index] : null;

    public List<EditStageObject>? getObjectList(Type type) => type switch
    {
        Type.Ground => _groundButtonList,
        Type.Route => _routeButtonList,
        Type.Animal => _animalButtonList,
        Type.Item => _itemButtonList,
        _ => null,
    };

    public IEnumerable<EditObjectButton> getButtons() => _buttons;

    private IEnumerable<(EditStageObject, Type)> all() =>
        new[] { Type.Ground, Type.Route, Type.Animal, Type.Item }.SelectMany(type => getObjectList(type)!.Select(template => (template, type)));

    // Templates are never drawn, but they answer the same questions as the objects copied from them.
    private void initTemplate(EditStageObject template, Type type)
    {
        switch (template)
        {
            case GroundEditObject ground:
                ground.init(0, this, -1);
                break;
            case RouteEditObject route:
                route.init(0, this, route._spriteNumber);
                break;
            default:
                template.init(0, this, type);
                break;
        }
    }
}
