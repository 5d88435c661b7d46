/*
 * Pans and zooms its own camera from touch input, but only on input steps and while
 * canOperationCamera allows it. The pinch is applied here, while MoveObject handles the pan; both
 * keep the position within clampPosition. loadCameraData supplies the start view and the board
 * corners that the clamp relies on, so it has to run before the player moves the camera.
 */
namespace Burrowbound.Game;

/// <summary>The board camera: two fingers pan it and a pinch zooms it, always over the board.</summary>
public sealed class CameraBehaviour : Component
{
    /// <summary>Half the view, divided by this, is how far the camera may pass the board's edge.</summary>
    public Vector2 _positionLimit = new(10, 8);

    /// <summary>The closest and the widest view. The stage's own start size is added to the widest.</summary>
    public (float Min, float Max) _orthographicSize = (1, 10);

    public float _slideTime = 60;
    public float _minMagunitude = 0.1f;
    public float _shortMagunitude = 1;
    public int _divideFrameCount = 3;

    private Camera _camera = null!;
    private MoveObject _moveCamera = null!;
    private GimmickIconPointer _gimmickIconPointer = null!;
    private TestGameManager _gameManager = null!;
    private (Vector2 Min, Vector2 Max) _cornerPanelPpositions;

    public void loadCameraData(Vector2 position, float size)
    {
        (Owner.Position, _camera.OrthographicSize) = (position, size);
        // Call once per instance, because the size is added to the current limit: 10 with a start
        // size of 5 gives 15.
        _orthographicSize.Max += size;

        var board = Owner.Scene.Require<GroundPanelSpowner>();
        var corners = board.getCornerPanelNo();
        _cornerPanelPpositions = (
            new(board.getPosFromNo(corners[0].X).X, board.getPosFromNo(corners[0].Y).Y),
            new(board.getPosFromNo(corners[1].X).X, board.getPosFromNo(corners[1].Y).Y));
    }

    /// <summary>
    /// The pattern's "or" binds tighter than &amp;&amp;, so the advert and pointer conditions apply
    /// to all three states.
    /// </summary>
    public bool canOperationCamera() =>
        _gameManager.getNowState() is SetPanel or Play or Hide && !InterstitialAD.getInstance().isShowing
        && !_gimmickIconPointer.isMatchAnimationState("ClickButton") && !_gimmickIconPointer.isMatchAnimationState("Move");

    public void controlOrthographicSize()
    {
        float size = _camera.OrthographicSize - GameOperation.getInstance().getPinchDifference();
        _camera.OrthographicSize = Math.Clamp(size, _orthographicSize.Min, _orthographicSize.Max);
        // Zooming in shrinks the margin beyond the board, so a position that was allowed may now
        // lie outside; setting it again pulls it back.
        setPosition(Owner.Position);
    }

    public void setPosition(Vector2 position) => Owner.Position = clampPosition(position);

    public Vector2 clampPosition(Vector2 position)
    {
        GameOperation.getCameraCornerWorldPosition(out var rightTop, out var leftBottom);
        // Only the size of the view counts, not where it stands. A view 20 wide and 16 high has
        // halves of 10 and 8, so limits of (10, 8) let the camera pass the corner positions by 1
        // on each axis.
        var margin = (rightTop - leftBottom) / 2 / _positionLimit;
        return Vector2.Max(_cornerPanelPpositions.Min - margin, Vector2.Min(position, _cornerPanelPpositions.Max + margin));
    }

    protected override void OnCreate()
    {
        _camera = Require<Camera>();
        _moveCamera = Require<MoveObject>();
        _gimmickIconPointer = Owner.Scene.Require<GimmickIconPointer>();
        _gameManager = Owner.Scene.Require<TestGameManager>();
    }

    protected override void OnStart()
    {
        _moveCamera.setMoveMode(GameOperation.OperationType.DoubleSwipe, moveWorld: true, opposite: true);
        _moveCamera.setSlideParameter(_slideTime, _minMagunitude, _shortMagunitude, _divideFrameCount);
        // Passed as a function because the bounds depend on the zoom at the moment of the move.
        _moveCamera.setClampFunction(clampPosition);
    }

    protected override void OnUpdate()
    {
        if (!Run.Clock.IsInputStep || !canOperationCamera())
            return;
        // Zoom comes before the pan, so that the pan is clamped with the margin of the new view
        // size.
        if (_moveCamera._canControl)
            controlOrthographicSize();
        _moveCamera.update();
    }
}
