using System.Net;
using System.Net.NetworkInformation;

namespace BankDay.Platform;

/// <summary>
/// Whether the internet answers: a network interface with a gateway and a name that resolves.
/// Checked once, on first use, with a short timeout, so a closed network never stalls the game.
/// </summary>
public sealed class SystemReachability : IReachability
{
    private readonly Lazy<bool> online = new(Check);

    public bool IsOnline => online.Value;

    private static bool Check()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return false;
            var lookup = Dns.GetHostAddressesAsync("example.com");
            return lookup.Wait(TimeSpan.FromSeconds(1.5)) && lookup.Result.Length > 0;
        }
        catch (Exception e) when (e is AggregateException or NetworkInformationException or System.Net.Sockets.SocketException)
        {
            return false;
        }
    }
}
