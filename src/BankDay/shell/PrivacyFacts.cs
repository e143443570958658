namespace BankDay.Shell;

/// <summary>What this game keeps and sends, in words a parent reads in a few seconds. Kept true by hand:
/// the preferences named here are the only ones the game stores.</summary>
public static class PrivacyFacts
{
    public const string Heading = "Hello, grown-ups!";

    public static readonly string[] Summary =
    {
        "Bank Day keeps four small settings here:",
        "that you said OK to this note,",
        "that its practice adverts were started,",
        "whether you rated it, and if its sound is off.",
        "Names typed in its pretend bank are never saved.",
        "Nothing about you is sent anywhere.",
    };

    public static readonly string[] Page =
    {
        "This game stores four numbers in a settings file on this computer:",
        "\"Consent\": you pressed OK on the note for grown-ups.",
        "\"ConsentSet\": the game's practice adverts were started.",
        "\"IsWeRated\": the rate button was pressed, so we never ask again.",
        "\"Mute\": the sound button was switched off.",
        "Names typed on its pretend bank forms are forgotten when it closes.",
        "It sends nothing about you; to see if it is online it looks up one address.",
        "The adverts are pretend panels drawn by the game itself.",
        "The store and website open only after a grown-up's check.",
    };
}
