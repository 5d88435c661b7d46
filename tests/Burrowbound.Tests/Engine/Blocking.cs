namespace Burrowbound.Tests;

/// <summary>
/// For tests that put a pipe, socket or device where a file belongs: if the game ever opened one and waited, the test
/// would hang, so it fails after this instead.
/// </summary>
internal static class Blocking
{
    public const int Timeout = 30_000;

    public const string Justification = "What would block is a call into the system, which no cancellation reaches; the timeout fails the test.";
}
