/*
 * Accepts loopback connections in the background and queues the commands decoded from them for a
 * test to take. The constructor starts AcceptAsync, which gives each client its own DrainAsync
 * loop; these loops share the Commands queue, and Next takes from it on the test's thread. Dispose
 * ends the loops through the shared cancellation token.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Xiake.Protocol;

namespace Xiake.Desktop.Tests.Support;

// A TCP listener on loopback standing in for a game server: it records the commands it reads and answers nothing.
public sealed class LoopbackPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so peers in parallel tests do not collide; Port
    /// reads the number chosen once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LoopbackPeer()
    {
        listener.Start();
        _ = AcceptAsync();
    }

    public BlockingCollection<string> Commands { get; } = new();

    /// <summary>The next command received on any connection (bounded wait).</summary>
    public string Next() =>
        Commands.TryTake(out var command, TimeSpan.FromSeconds(20)) ? command : throw new TimeoutException("no command arrived");

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Address => $"127.0.0.1:{Port}";

    async Task AcceptAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so an open connection does not hold up the next accept.
                _ = DrainAsync(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    async Task DrainAsync(TcpClient client)
    {
        using (client)
        {
            var buffer = new byte[4096];
            // One decoder per connection keeps the bytes of different clients apart.
            var decoder = new MessageDecoder();
            try
            {
                var stream = client.GetStream();
                int n;
                while ((n = await stream.ReadAsync(buffer, stop.Token)) > 0) decoder.Feed(buffer.AsSpan(0, n), Commands.Add);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        // Cancelling ends pending accepts and reads with exceptions that the loops catch as a
        // normal finish.
        stop.Cancel();
        listener.Stop();
    }
}
