namespace Burrowbound.Tools.Sound;

/// <param name="Notes">Everything that sounds, in no particular order.</param>
/// <param name="LoopSeconds">The length of a tune; null for an effect, which lasts until it has died away.</param>
/// <param name="Room">How much reverberation is added, from 0 to 1.</param>
/// <param name="Trim">Decibels above the standard loudness of its kind.</param>
internal sealed record Score(IReadOnlyList<Note> Notes, double? LoopSeconds, double Room, double Trim);

/// <summary>One sound, timed in seconds. It glides through its pitches, which are MIDI note numbers.</summary>
internal sealed record Note(Voice Voice, double Start, double Length, IReadOnlyList<int> Pitches, double Accent = 0);
