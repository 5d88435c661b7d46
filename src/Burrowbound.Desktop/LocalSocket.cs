using System.Diagnostics;
using System.Net.Sockets;

namespace Burrowbound.Desktop;

/// <summary>Asks a service of the desktop on its local socket whether it answers, within a time limit.</summary>
internal static class LocalSocket
{
    /// <summary>
    /// Whether the service answers the first words of a connection, if only by closing it; a service that is not there
    /// refuses the connection, which counts as an answer too, as whoever asks next is told so at once. Asked on this
    /// thread alone: at the start the thread pool is busy reading the content, and its answer could come too late.
    /// </summary>
    public static bool Answers(UnixDomainSocketEndPoint endPoint, byte[] hello, TimeSpan patience)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // A service whose queue of connections is full takes no more until it takes one, and a plain connect would
            // wait for that; tried again and again, it is not.
            socket.Blocking = false;
            var waited = Stopwatch.StartNew();
            while (true)
            {
                try
                {
                    socket.Connect(endPoint);
                    break;
                }
                catch (SocketException exception) when (exception.SocketErrorCode is SocketError.WouldBlock && waited.Elapsed < patience)
                {
                    Thread.Sleep(50);
                }
            }
            socket.Blocking = true;
            socket.SendTimeout = socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
            socket.Send(hello);
            socket.Receive(new byte[256]);
            return true;
        }
        catch (SocketException exception)
        {
            return exception.SocketErrorCode is not (SocketError.TimedOut or SocketError.WouldBlock);
        }
    }
}
