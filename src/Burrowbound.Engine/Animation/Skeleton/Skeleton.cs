namespace Burrowbound.Engine;

/// <summary>One live figure: which skin it wears and how far into which animation it is.</summary>
public sealed class Skeleton
{
    private SkeletonAnimation? _animation;
    private (Matrix3x2 Matrix, float Alpha)?[] _posed = [];
    private float _loopStart;
    private bool _completed;

    /// <summary>The animation reached its end; a looping one does so every round.</summary>
    public event Action<Skeleton>? Completed;

    /// <summary>New data keeps the skin and the animation if it has them too.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            if (Skin is not null && value?.HasSkin(Skin) != true)
                Skin = null;
            if (Animation is not null && value?.Animations.TryGetValue(Animation, out _animation) != true)
                Stop();
        }
    }

    /// <summary>None shows the default skin.</summary>
    public string? Skin { get; private set; }

    public string? Animation { get; private set; }
    public bool Loops { get; private set; }
    public float Time { get; private set; }
    public float Duration => _animation?.Duration ?? 0;

    /// <summary>Whether any animation has ever been played.</summary>
    public bool HasPlayed { get; private set; }

    public float TimeScale { get; set; } = 1;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>-1 mirrors the figure.</summary>
    public float ScaleX { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    private SkinPart[] Parts => Data is null ? [] : (Skin is null ? Data.DefaultSkin : Data.Skins[Skin]).Parts;
    private Matrix3x2 Scaling => Matrix3x2.CreateScale(Data!.Scale * ScaleX, Data.Scale);

    /// <summary>False, changing nothing, when there is no such skin.</summary>
    public bool SetSkin(string? name)
    {
        if (name is not null && Data?.HasSkin(name) != true)
            return false;
        Skin = name;
        return true;
    }

    /// <summary>Plays from the start time, to which a loop also returns. False, changing nothing, when there is no such animation.</summary>
    public bool Play(string name, bool loop, float startTime = 0)
    {
        if (Data is null || !Data.Animations.TryGetValue(name, out var animation))
            return false;
        (Animation, _animation, Loops, HasPlayed, _completed) = (name, animation, loop, true, false);
        Time = _loopStart = Math.Min(startTime, animation.Duration);
        return true;
    }

    /// <summary>Returns to the pose that the figure was drawn in.</summary>
    public void Stop() => (Animation, _animation, Time) = (null, null, 0);

    /// <summary>Where a bone's joint is now, in world units from the figure's origin; none when the skin lacks the bone.</summary>
    public Vector2? BonePosition(string name)
    {
        var parts = Parts;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Name != name)
                continue;
            ForgetPoses(parts);
            return Vector2.Transform(parts[i].Pivot, Posed(parts, i).Matrix * Scaling * Matrices.FlipY) / Renderer.PixelsPerUnit;
        }
        return null;
    }

    internal void Advance()
    {
        if (_animation is null || _completed)
            return;
        Time += TimeScale * (UsesUnscaledTime ? Run.Clock.UnscaledDelta : Run.Clock.Delta);
        if (Time < Duration - 1e-4f)
            return;
        _completed = !Loops;
        Time = Loops && Duration > _loopStart ? _loopStart + Math.Max(0, Time - Duration) % (Duration - _loopStart) : Duration;
        Completed?.Invoke(this);
    }

    internal void Draw(Painter painter, Matrix3x2 matrix, float alpha)
    {
        var parts = Parts;
        if (parts.Length == 0)
            return;
        ForgetPoses(parts);
        matrix = Scaling * matrix;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Drawing is { } drawing && Posed(parts, i) is { Alpha: > 0 } posed)
                painter.Draw(drawing, posed.Matrix * matrix, Color.Faded(alpha * posed.Alpha), fluid: true);
        }
    }

    private void ForgetPoses(SkinPart[] parts)
    {
        if (_posed.Length < parts.Length)
            _posed = new (Matrix3x2, float)?[parts.Length];
        Array.Clear(_posed);
    }

    private (Matrix3x2 Matrix, float Alpha) Posed(SkinPart[] parts, int index)
    {
        if (index < 0)
            return Move("root", Vector2.Zero, 1);
        if (_posed[index] is { } known)
            return known;
        var part = parts[index];
        var (own, parent) = (Move(part.Name, part.Pivot, part.Alpha), Posed(parts, part.Parent));
        return (_posed[index] = (own.Matrix * parent.Matrix, own.Alpha * parent.Alpha)).Value;
    }

    private (Matrix3x2 Matrix, float Alpha) Move(string bone, Vector2 pivot, float restAlpha)
    {
        if (_animation?.Bones.GetValueOrDefault(bone) is not { } motion)
            return (Matrix3x2.Identity, restAlpha);
        var pose = motion.Sample(Time, restAlpha);
        return (Matrix3x2.CreateTranslation(-pivot) * Matrices.Compose(pivot + pose.Offset, pose.Rotation, pose.Scale), pose.Alpha);
    }
}
