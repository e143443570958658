using System.Net;
using System.Net.NetworkInformation;

namespace BankDay.Platform;

/// <summary>
/// Whether the internet answers: a network interface with a gateway and a name that resolves. The
/// check starts when the game does and runs on a worker thread: a frame only ever reads its answer,
/// and until the answer is in (at most a few seconds on a closed network) the game counts as offline.
/// </summary>
public sealed class SystemReachability : IReachability
{
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(3);
    private readonly Task<bool> check = Task.Run(Check);

    public bool IsOnline => check.IsCompletedSuccessfully && check.Result;

    private static async Task<bool> Check()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return false;
            using var timeout = new CancellationTokenSource(LookupTimeout);
            var addresses = await Dns.GetHostAddressesAsync("example.com", timeout.Token).ConfigureAwait(false);
            return addresses.Length > 0;
        }
        catch (Exception e) when (e is OperationCanceledException or NetworkInformationException or System.Net.Sockets.SocketException)
        {
            return false;
        }
    }
}
