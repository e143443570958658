namespace BankDay.Platform;

/// <summary>Sizes the simulated network draws its banners at.</summary>
public enum AdSize { Banner, SmartBanner, MediumRectangle }

/// <summary>Where a banner is anchored on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>How long the simulated services take, in seconds of real time.</summary>
public sealed record AdSimulationTiming(float StartSeconds = 0.2f, float LoadSeconds = 0.5f)
{
    public static readonly AdSimulationTiming Default = new();
}

/// <summary>The error text every simulated load or start gives while the computer is offline.</summary>
public static class AdErrors
{
    public const string Offline = "No internet connection (simulated advertising)";
}
