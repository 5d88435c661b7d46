namespace Burrowbound.Tools;

/// <summary>Whether a board at its start view stands clear of the placing screen's buttons, plate and icon tray.</summary>
internal static class BoardFit
{
    // Half a tile's top, in world units, and how far its side shows below it, as the tile drawings have them.
    private static readonly Vector2 HalfTile = new(0.7f, 0.35f);
    private const float Side = 0.25f;

    // Screen points that a tile may tuck under a piece's rounded edge.
    private const float Slack = 14;

    private static readonly string[] Furniture = ["SetPanelUI/ButtonImage", "SetPanelUI/Plate", "GimmickIconManager/Tray"];
    private static readonly Vector2[] Corners = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    public static IEnumerable<string> Faults(GameDriver game)
    {
        game.Runtime.MakeCurrent();
        var furniture = Furniture.SelectMany(game.Shown)
            .Select(piece => (Name: piece.Name == "ButtonImage" ? piece.Parent!.Name : piece.Name, Rect: piece.Rect!.OnScreen))
            .ToList();
        var camera = Camera.Main!;
        return
            from panel in game.Runtime.Scenes.FindAll<PanelBehaviour>()
            where panel.Owner.IsShown
            let tile = TileOnScreen(camera, panel.Owner.Position)
            from piece in furniture
            where Overlap(tile, piece.Rect) is { X: > Slack, Y: > Slack }
            select $"panel {panel._no} lies under the {piece.Name}";
    }

    private static Rect TileOnScreen(Camera camera, Vector2 centre)
    {
        Vector2[] corners =
        [
            .. Corners.Select(corner => camera.WorldToScreen(centre + corner * HalfTile)),
            camera.WorldToScreen(centre + new Vector2(0, -HalfTile.Y - Side)),
        ];
        var min = corners.Aggregate(Vector2.Min);
        return new(min, corners.Aggregate(Vector2.Max) - min);
    }

    private static Vector2 Overlap(Rect a, Rect b) => Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
}
