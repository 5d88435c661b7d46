/*
 * Carries named signals from a timeline to code: a receiver runs the first reaction listed under
 * the marker's signal.
 */
namespace Burrowbound.Engine;

public sealed class SignalMarker : Marker
{
    public required string Signal { get; init; }
}

/// <summary>Answers the signals sent to its object.</summary>
public sealed class SignalReceiver : Component, INotificationReceiver
{
    public List<(string Signal, Action Reaction)> Reactions { get; } = [];

    public void OnNotify(Marker marker)
    {
        // An unmatched signal finds a default tuple, whose null Reaction is skipped.
        if (marker is SignalMarker { Signal: var sent })
            Reactions.Find(entry => entry.Signal == sent).Reaction?.Invoke();
    }
}
