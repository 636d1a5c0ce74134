namespace Sprinkle.Desktop.Cli;

/// <summary>How the game sees the internet: forced off, as a phone's carrier or a home network, or as the machine is.</summary>
public enum NetworkMode
{
    Auto,
    Offline,
    Carrier,
    Lan,
}
