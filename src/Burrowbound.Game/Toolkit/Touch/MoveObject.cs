namespace Burrowbound.Game;

/// <summary>Drags its object with the fingers, lets it slide on after a flick, and eases it to a resting place.</summary>
public sealed class MoveObject : Component
{
    private GameOperation.OperationType _moveOperation;
    private bool _moveWorldPos = true;
    private bool _moveOpposite;
    private Vector2 _freeAxes = Vector2.One;
    private float _slideTime;
    private float _minMagunitude;
    private float _shortMagunitude;
    private int _divideFrameCount;
    private Func<Vector2, Vector2>? _clampFunction;
    private Func<Vector2>? _getSlerpTargetPosFunction;
    private float _slerpMoveSecondTime;
    private float _currentFrameCount;
    private float _maxFrameCount;
    private Vector2 _velocity;
    private Vector2? _startSlerpPosition;
    private float _slerpCurrentTime;
    private bool _isFlick;

    public bool _canControl { get; set; } = true;

    public void setMoveMode(GameOperation.OperationType operation, bool moveWorld, bool opposite) =>
        (_moveOperation, _moveWorldPos, _moveOpposite) = (operation, moveWorld, opposite);

    public void setLock(bool x, bool y) => _freeAxes = new(x ? 0 : 1, y ? 0 : 1);

    /// <param name="slideTime">The length of a flick, in frames.</param>
    /// <param name="minMagunitude">The squared speed above which a release is a flick.</param>
    /// <param name="shortMagunitude">The squared speed below which a flick is short.</param>
    /// <param name="divideFrameCount">How many times shorter a short flick is.</param>
    public void setSlideParameter(float slideTime, float minMagunitude, float shortMagunitude, int divideFrameCount) =>
        (_slideTime, _minMagunitude, _shortMagunitude, _divideFrameCount) = (slideTime, minMagunitude, shortMagunitude, divideFrameCount);

    public void setClampFunction(Func<Vector2, Vector2>? function) => _clampFunction = function;

    public void setSlerpMoveToTargetPos(Func<Vector2>? getTargetPos, float moveSecondTime) =>
        (_getSlerpTargetPosFunction, _slerpMoveSecondTime) = (getTargetPos, moveSecondTime);

    /// <summary>The next ease starts afresh, from wherever the object then is.</summary>
    public void startSlerp() => (_slerpCurrentTime, _startSlerpPosition) = (0, null);

    public void setPosX(float x) => Owner.Position = Owner.Position with { X = x };

    /// <summary>The owner calls this every frame.</summary>
    public void update()
    {
        if (!Run.Clock.IsInputStep || (_canControl && followTouch(GameOperation.getInstance())))
            return;
        if (_isFlick)
            executeSlide(Owner.Position);
        if (_getSlerpTargetPosFunction is not null && Math.Abs(_velocity.X) <= 1 && Math.Abs(_velocity.Y) <= 1)
            updateSlerpMove(_getSlerpTargetPosFunction());
    }

    public void SetObjectPos(Vector2 position)
    {
        _velocity *= _freeAxes;
        position += _moveOpposite ? -_velocity : _velocity;
        Owner.Position = _clampFunction?.Invoke(position) ?? position;
    }

    /// <summary>True while a finger holds the object.</summary>
    private bool followTouch(GameOperation touch)
    {
        if (touch._touchDown)
        {
            stopFlick();
            startSlerp();
        }
        if (touch._touching)
        {
            _velocity = touch.getMoveLength(_moveOperation, _moveWorldPos);
            SetObjectPos(Owner.Position);
            return true;
        }
        if (touch._touchUp && _velocity.LengthSquared() > _minMagunitude)
        {
            _isFlick = true;
            _maxFrameCount = _velocity.LengthSquared() < _shortMagunitude ? _slideTime / _divideFrameCount : _slideTime;
        }
        return false;
    }

    private void executeSlide(Vector2 position)
    {
        _velocity *= 1 - Math.Clamp(_currentFrameCount / _maxFrameCount, 0, 1);
        SetObjectPos(position);
        if (++_currentFrameCount > _maxFrameCount)
            stopFlick();
    }

    private void stopFlick() => (_currentFrameCount, _isFlick, _velocity) = (0, false, Vector2.Zero);

    private void updateSlerpMove(Vector2 target)
    {
        var start = _startSlerpPosition ??= _moveWorldPos ? Owner.Position : Rect.AnchoredPosition;
        _slerpCurrentTime += Run.Clock.Delta / _slerpMoveSecondTime;
        var position = Vector2.Lerp(start, target * _freeAxes, Math.Min(_slerpCurrentTime, 1));
        if (_moveWorldPos)
            Owner.Position = position;
        else
            Rect.AnchoredPosition = position;
    }
}
