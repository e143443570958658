/*
 * Checks the static game state: its initial values, the numbering of scenes, and the account
 * surviving a trip home or a replay. Creating a harness resets the static fields, so values a test
 * wants to keep must be set after that.
 */
using BankDay.Bank;
using BankDay.Shell;
using BankDay.Tests.Bank;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class GameStateTests
{
    [Theory]
    [InlineData("showAds", false)]
    [InlineData("showPopUp", true)]
    [InlineData("isBannerHide", false)]
    [InlineData("cameraAspect", 1.7708334f)]
    [InlineData("gameSpeed", 0.5f)]
    [InlineData("bgMusicVolume", 0.5f)]
    [InlineData("balanceInAccount", 0)]
    [InlineData("username", "")]
    [InlineData("accountNumber", "")]
    [InlineData("adsCounter", 1)]
    [InlineData("maxAdsCounter", 6)]
    public void A_new_game_starts_from_the_initial_values_and_snapshots_carry_them(string field, object initial)
    {
        // Dirties three static fields first, so their rows pass only if building the harness
        // really resets them.
        GameManager.showAds = true;
        GameManager.balanceInAccount = 1000;
        GameManager.username = "Sam";
        _ = new GameHarness(SceneNames.MainMenu);
        var fields = BankDayGame.StateFields().ToDictionary(kv => kv.Key, kv => kv.Value);
        Assert.Equal(initial, fields[field]);
    }

    [Fact]
    public void The_game_opens_in_the_main_menu_and_scene_numbers_name_the_scenes_of_the_day()
    {
        Assert.Equal("1. Main Menu Scene", BankDayGame.StartScene);
        Assert.Equal(new[]
        {
            "1. Main Menu Scene", "2. Briefcase Packing Scene", "3. Money Arrangment Scene", "4. Truck Loading Scene",
            "5. Truck Minigame Scene", "6. Fill ATM Scene", "7. Bank Scene",
        }, Enumerable.Range(0, 7).Select(BankDayGame.SceneName));
        // Numbers run from 0 to 6, and one past the end gives null. The loading scene is
        // registered but has no number.
        Assert.Null(BankDayGame.SceneName(7));
        Assert.True(BankDayGame.CreateRegistry().Contains("LoadingScene"));
    }

    [Theory]
    [InlineData(BankScene.HomeButtonName, SceneNames.MainMenu)]
    [InlineData(BankScene.ReplayButtonName, SceneNames.Bank)]
    public void Going_home_or_replaying_the_bank_keeps_the_account(string button, string arrival)
    {
        var h = ShellPlay.ConsentGiven(SceneNames.Bank);
        // Set after the harness exists, since creating it would clear them. The account counts as
        // open already, so serving the customer must not replace its details.
        GameManager.accountOpened = true;
        GameManager.balanceInAccount = 1200;
        GameManager.username = "Sam Lee";
        GameManager.accountNumber = "12345";
        BankPlay.ServeToTheEnd(h);
        ShellPlay.TapWhenPressable(h, button);
        h.StepUntilScene(SceneNames.Loading);
        // The route leads through the loading screen. The extra frame lets the arriving scene run
        // its start code, which must not reset the account either.
        h.StepUntilScene(arrival).Step();
        Assert.Equal((true, 1200, "Sam Lee", "12345"),
            (GameManager.accountOpened, GameManager.balanceInAccount, GameManager.username, GameManager.accountNumber));
    }
}
