using System.Diagnostics.CodeAnalysis;

namespace Burrowbound.Engine;

/// <summary>A reference outlives what it points to; these say whether it is neither null nor destroyed.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
