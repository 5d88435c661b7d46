namespace Burrowbound.Game;

/// <summary>What lies behind the board, and the layer that dims the board behind the result screen.</summary>
public sealed class BackGround : Component
{
    public static Node template() => inWorld("BackGround", inWorld("UIBackGround", Ui.Backdrop()).Hidden()).With<BackGround>();

    public void setOrder(int order) => Require<Canvas>().SortingOrder = order;

    public void setBackgroundColor(Color color) => getColorCamera().ClearColor = color;

    /// <summary>Shows a backdrop template over the background colour.</summary>
    public void setScenery(Node? backdrop) => backdrop?.Instantiate(Owner);

    public SceneObject getUIBackGround() => Owner.Child("UIBackGround");

    public Camera getColorCamera() => Owner.Scene.Require<Camera>();

    private static Node inWorld(string name, Node content) =>
        new Node(name, content).With<Canvas>(canvas => canvas.InWorld = true).Stretch();
}
