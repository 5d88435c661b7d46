namespace Burrowbound.Tools.Sound;

/// <summary>A fault that whoever runs the tool can mend; its message is all they are shown.</summary>
internal sealed class SoundException(string message) : Exception(message);
