using System.Net.NetworkInformation;

namespace Sprinkle.Desktop.Platform;

/// <summary>Asks the operating system whether any network other than the loopback is up.</summary>
public static class NetworkProbe
{
    public static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.NetworkInterfaceType != NetworkInterfaceType.Loopback && n.OperationalStatus == OperationalStatus.Up);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
