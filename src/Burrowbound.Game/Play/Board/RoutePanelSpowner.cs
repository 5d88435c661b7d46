/*
 * Turns the connections held by the ground panels into plank pictures, and lists each one with the
 * two panel numbers it joins. PanelManager.spawn calls spown once the ground panels exist, because
 * it reads their connections and positions. setPresetSkin has to come before that, since the
 * picture keys are built from the skin.
 */
namespace Burrowbound.Game;

/// <summary>The planks between two panels, with the number of the nearer panel first.</summary>
public sealed record RoutePanel(RendererControl _renderer, int[] _connectNo);

/// <summary>Lays planks wherever two panels are connected both ways.</summary>
public sealed class RoutePanelSpowner : Component
{
    public SceneObject _routePanelParentObject = null!;
    public Node _routePanelLeft = null!;
    public Node _routePanelRight = null!;

    /// <summary>From a panel to the planks at its back right.</summary>
    public Vector2 _distance;

    private string _presetSkin = "";

    public void setPresetSkin(string preset) => _presetSkin = preset;

    public void spown(PanelManager panelManager, List<RoutePanel> list, List<PanelBehaviour?> groundList)
    {
        list.Clear();
        (Dir Way, Node Template, Sprite? Picture, Vector2 Offset)[] kinds =
        [
            (Dir.BackRight, _routePanelLeft, picture("_l"), _distance),
            (Dir.BackLeft, _routePanelRight, picture("_r"), _distance with { X = -_distance.X }),
        ];
        foreach (var near in groundList.OfType<PanelBehaviour>())
        {
            // Looking only towards the back finds each connected pair once, from its nearer panel;
            // trying all four sides would lay its planks twice.
            foreach (var kind in kinds)
            {
                var far = panelManager.getPanel(near.connectionTo(kind.Way));
                // getPanel gives null off the board and at an empty cell, so neither gets planks.
                if (far is null || far.connectionTo(kind.Way.opposite()) != near._no)
                    continue;
                var planks = kind.Template.Instantiate<RendererControl>(_routePanelParentObject);
                planks.Owner.Position = near.Owner.Position + kind.Offset;
                planks.setOrderInLayer(RenderOrderManager.getInstance().getBasePanelOrder(nameof(RoutePanel), near._no));
                planks.setSprite(kind.Picture);
                list.Add(new(planks, [near._no, far._no]));
            }
        }
    }

    private Sprite? picture(string suffix) => LoadAssetManager.getLoadAssetObject<Sprite>($"pa{_presetSkin}{suffix}");
}
