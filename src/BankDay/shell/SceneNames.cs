namespace BankDay.Shell;

/// <summary>The numbered scenes of the day, in playing order, and the loading screen between them.</summary>
public static class SceneNames
{
    public const string MainMenu = "1. Main Menu Scene";
    public const string BriefcasePacking = "2. Briefcase Packing Scene";
    public const string MoneyArrangement = "3. Money Arrangment Scene";
    public const string TruckLoading = "4. Truck Loading Scene";
    public const string TruckMinigame = "5. Truck Minigame Scene";
    public const string FillAtm = "6. Fill ATM Scene";
    public const string Bank = "7. Bank Scene";
    public const string Loading = "LoadingScene";

    public const int First = 0;
    public const int Last = 6;

    private static readonly string[] ByNumber = { MainMenu, BriefcasePacking, MoneyArrangement, TruckLoading, TruckMinigame, FillAtm, Bank };

    /// <summary>The name of scene <paramref name="number"/> (0 to 6), or null for any other number.</summary>
    public static string? Of(int number) => number is >= First and <= Last ? ByNumber[number] : null;
}
