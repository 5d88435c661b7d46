namespace Burrowbound.Game;

/// <summary>Plays the one-shot effects of a stage, as its own children.</summary>
public sealed class EffectManager : Component
{
    private static readonly PerRun<EffectManager?> _instance = new();

    /// <summary>An effect is asked for by any part of its template's name.</summary>
    public List<Node> _effects = [];

    private readonly Dictionary<string, EffectInfo> _actionEffectList = [];

    /// <summary>The manager with the scuffle, the poof, the crumbs and the puzzled wait.</summary>
    public static Node template() => new Node("EffectManager").With<EffectManager>(manager =>
        manager._effects = [effect("ef0000"), effect("ef0001"), effect("ef0002"), effect("ef0003")]);

    public static EffectManager getInstance() => _instance.Value!;

    public void playEffect(string name, Vector2 position, Color color, float delay = 0, float scale = 1, int order = 0)
    {
        if ((_actionEffectList.GetValueOrDefault(name) ?? findEffect(name)) is not { } info)
            return;
        var effect = info._effect.Instantiate<EffectBehaviour>(Owner);
        effect.Owner.Position = position;
        effect.Owner.LocalScale *= scale;
        effect.init();
        effect.changeColor(color);
        effect.changeOrder(order);

        if (delay == 0)
        {
            start();
            return;
        }
        effect.Owner.Active = false;
        After(Wait.Seconds(delay), start);

        void start()
        {
            if (effect.IsDestroyed)
                return;
            effect.Owner.Active = true;
            effect.startEffectAnim(info._actionStartTime, info._action);
        }
    }

    /// <summary>From now on, playing <paramref name="name"/> plays the effect <paramref name="id"/> and calls back partway.</summary>
    public void reservePlayActionEffect(string name, string id, float animTime, Action<EffectBehaviour>? action)
    {
        if (findEffect(id) is { } info)
            _actionEffectList[name] = info with { _actionStartTime = animTime, _action = action };
    }

    /// <summary>Given none, deletes them all.</summary>
    public void deletePlayingEffect(EffectBehaviour? effect = null)
    {
        if (effect is null)
            Owner.DestroyChildren();
        else if (effect.Owner.Parent == Owner)
            effect.Owner.Destroy();
    }

    public List<EffectBehaviour> searchPlayingEffect(params Func<EffectBehaviour, bool>[] predicates) =>
        Owner.GetAllBelow<EffectBehaviour>().FindAll(effect => predicates.All(holds => holds(effect)));

    protected override void OnCreate() => _instance.Value = this;

    private static Node effect(string key) =>
        new Node(key).With<SkeletonRenderer>(view => view.Skeleton.Data = Run.Assets.Get<SkeletonData>(key)).With<EffectBehaviour>();

    private EffectInfo? findEffect(string name) =>
        _effects.Find(template => template.Name.Contains(name, StringComparison.Ordinal)) is { } found ? new(found) : null;

    private sealed record EffectInfo(Node _effect, float _actionStartTime = 0, Action<EffectBehaviour>? _action = null);
}
