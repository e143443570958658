using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Activities;

namespace BankDay.Tests.Shell;

public class AutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_accepts_the_consent_note_and_walks_from_the_menu_through_the_bank_back_to_the_menu(bool online)
    {
        var log = new MemoryLog();
        var player = BankDayGame.CreateAutoplayer();
        var engine = BankDayGame.CreateEngine(new Services
        {
            Audio = new SilentAudio(),
            Preferences = new MemoryPreferences(),
            Reachability = new FixedReachability(online),
            Links = new RecordingLinkOpener(log),
            Random = new SeededRandom(3),
            Log = log,
            Input = player,
        });
        player.Attach(engine);
        engine.Boot(BankDayGame.StartScene);

        var visited = new List<string> { engine.ActiveSceneName };
        engine.SceneLoaded += visited.Add;
        var ads = 0;
        for (var frame = 0; frame < 60 * 180 && visited.Count(s => s == SceneNames.MainMenu) < 2; frame++)
        {
            engine.Step(1f / 60);
            if (engine.Find("Test Interstitial") is not null && !engine.Find("Test Interstitial")!.IsDestroyed) ads++;
        }

        var day = Enumerable.Range(0, 7).Select(n => SceneNames.Of(n)!).ToList();
        Assert.Equal(day.Append(SceneNames.MainMenu), visited.Where(s => s != SceneNames.Loading));
        Assert.Equal(1, engine.Preferences.GetInt(GoToSceneScript.ConsentKey));
        Assert.Equal(online, ads > 0);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void Autoplay_taking_over_the_briefcase_half_way_carries_on_from_where_it_stands(int packed, bool closed)
    {
        var play = new BriefcasePlay().OpenCase();
        foreach (var item in play.Items.Take(packed)) play.Pack(item.Name);
        if (closed) play.CloseCase();

        play.H.HandOverTo(BankDayGame.CreateAutoplayer());

        play.H.StepUntilScene(SceneNames.MoneyArrangement, 30);
    }
}
