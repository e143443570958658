/*
 * Plays the game through whole scene changes, with ShellPlay giving consent beforehand and tapping
 * buttons only once they can be pressed. One test goes from the menu through five activities and
 * the bank and home again, the other from the bank back to the bank. Every change passes through
 * the loading scene, so each tap is followed by a wait for Loading and then for the target.
 */
using BankDay.Bank;
using BankDay.Shell;
using BankDay.Tests.Activities;
using BankDay.Tests.Bank;
using BankDay.Tests.Driving;

namespace BankDay.Tests.Shell;

/// <summary>The whole day can be walked today: menu, loading screens, every scene, home again.</summary>
public class ShellWalkTests
{
    [Fact]
    public void Play_then_every_Next_walks_the_day_and_home_leads_back_to_the_menu_with_one_music()
    {
        var h = ShellPlay.ConsentGiven();
        // The menu's music exists only once the menu has started, so a frame is played before
        // looking it up.
        var firstMusic = h.Step().Engine.Find(GoToSceneScript.MusicObjectName);
        Assert.Same(firstMusic, MainMenuScript.bgMusic);
        ShellPlay.TapWhenPressable(h, MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading);
        for (var n = 1; n < SceneNames.Last; n++)
        {
            h.StepUntilScene(SceneNames.Of(n)!);
            Assert.Same(firstMusic, h.Engine.Find(GoToSceneScript.MusicObjectName));
            if (n == 1) new BriefcasePlay(h).OpenCase().PackAll().CloseCase();
            if (n == 2) new MoneyPlay(h).PlaceAll().LidArrives().PutLidOn().TurnDial(90).Release();
            if (n == 3) new TruckPlay(h).OpenDoors().LoadAll().CloseDoors();
            if (n == 4) new TruckDrivePlay(h).DriveToFinish();
            if (n == 5) new AtmFillPlay(h).TurnRound().OpenDoor().PutAllIn().CloseDoor();
            ShellPlay.TapWhenPressable(h, SceneKit.NextButtonName);
            h.StepUntilScene(SceneNames.Loading);
        }
        h.StepUntilScene(SceneNames.Bank);
        BankPlay.ServeToTheEnd(h);
        ShellPlay.TapWhenPressable(h, BankScene.HomeButtonName);
        h.StepUntilScene(SceneNames.Loading);
        h.StepUntilScene(SceneNames.MainMenu);
        // One more frame lets the new menu start and take over the music; until then the old and
        // the new tune overlap and the Single check below would fail.
        h.Step();

        var music = h.Engine.FindAllNamed(GoToSceneScript.MusicObjectName);
        Assert.Single(music);
        Assert.NotSame(firstMusic, music[0]);
        Assert.Same(MainMenuScript.bgMusic, music[0]);
        Assert.True(music[0].Require<BankDay.Platform.AudioSource>().IsPlaying);
        Assert.Single(h.Engine.FindAllNamed(MobAdsNetwork.ObjectName));
        // Play, five Nexts and Home make seven loading screens, with one line logged for each.
        Assert.Equal(7, h.LogLines.Count(l => l == ".....................Loading The Desired Scene....................."));
    }

    [Fact]
    public void The_bank_replay_button_leads_to_the_bank_again()
    {
        var h = ShellPlay.ConsentGiven(SceneNames.Bank);
        BankPlay.ServeToTheEnd(h);
        ShellPlay.TapWhenPressable(h, BankScene.ReplayButtonName);
        h.StepUntilScene(SceneNames.Loading);
        h.StepUntilScene(SceneNames.Bank);
    }
}
