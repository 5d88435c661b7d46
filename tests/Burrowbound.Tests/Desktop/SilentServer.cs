/*
 * Binds a Unix socket in a new temporary folder and accepts connections on a background thread
 * until it is disposed. A client sees its connection succeed and then either no answer or an
 * immediate close, depending on the constructor's flag.
 */
using System.Net.Sockets;

namespace Burrowbound.Tests;

/// <summary>A server on a socket of the file system that takes every connection and never says a word, or one that closes each at once.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly Socket _listening = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    /// <summary>
    /// Holding the sockets here keeps their connections open; one that nothing refers to could be
    /// finalized and so closed.
    /// </summary>
    private readonly List<Socket> _taken = [];
    private readonly Thread _taking;

    public string Path { get; } = System.IO.Path.Combine(Directory.CreateTempSubdirectory("burrowbound-server-").FullName, "native");

    public SilentServer(bool closesAtOnce = false)
    {
        _listening.Bind(new UnixDomainSocketEndPoint(Path));
        _listening.Listen();
        _taking = new Thread(() =>
        {
            try
            {
                while (true)
                {
                    var taken = _listening.Accept();
                    if (closesAtOnce)
                        taken.Dispose();
                    else
                        lock (_taken)
                            _taken.Add(taken);
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
            }
        })
        { IsBackground = true };
        _taking.Start();
    }

    public void Dispose()
    {
        // The order matters: closing the listener makes Accept throw, which ends the thread, and
        // after the join no further socket can be added to the list.
        _listening.Dispose();
        _taking.Join();
        lock (_taken)
            _taken.ForEach(socket => socket.Dispose());
    }
}
