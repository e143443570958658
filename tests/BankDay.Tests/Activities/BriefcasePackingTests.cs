using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Tests.Activities;

public class BriefcasePackingTests
{
    [Fact]
    public void Open_pack_everything_close_and_Next_leads_to_the_money_arrangement()
    {
        var play = new BriefcasePlay();
        Assert.True(play.H.Shown("Open Hint"));
        play.OpenCase();
        Assert.True(play.H.Shown("Case Open"));
        Assert.False(play.H.Shown("Case Closed"));
        Assert.False(play.H.Shown("Open Hint"));

        play.PackAll();
        Assert.True(play.H.Shown("Close Hint"));
        play.CloseCase();
        Assert.True(play.H.Shown("Case Closed"));

        play.H.StepUntil(() => play.NextButton.Interactable, 4, "Next pressable");
        play.H.Tap(SceneKit.NextButtonName);
        play.H.StepUntilScene(SceneNames.Loading);
        play.H.StepUntilScene(SceneNames.MoneyArrangement);
    }
}
