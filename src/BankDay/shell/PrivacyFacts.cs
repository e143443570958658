namespace BankDay.Shell;

/// <summary>What this game keeps and sends, in words a parent reads in a few seconds. Kept true by hand:
/// the preferences named here are the only ones the game stores.</summary>
public static class PrivacyFacts
{
    public const string Heading = "Hello, grown-ups!";

    public static readonly string[] Summary =
    {
        "Bank Day keeps three small settings here:",
        "that you said OK to this note,",
        "that its practice adverts were started,",
        "and whether you rated the game.",
        "Names typed in its pretend bank are never saved.",
        "Nothing about you is sent anywhere.",
    };

    public static readonly string[] Page =
    {
        "This game stores three numbers in a settings file on this computer:",
        "\"Consent\": you pressed OK on the note for grown-ups.",
        "\"ConsentSet\": the game's practice adverts were started.",
        "\"IsWeRated\": the rate button was pressed, so we never ask again.",
        "Names typed on its pretend bank forms are forgotten when it closes.",
        "It sends nothing about you; to see if it is online it looks up one address.",
        "The adverts are pretend panels drawn by the game itself.",
        "The store and website open only when their buttons are pressed.",
    };
}
