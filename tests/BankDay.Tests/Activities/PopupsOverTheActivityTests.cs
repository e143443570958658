/*
 * Opens the privacy popup or the quit question over the briefcase activity and checks that touches
 * do not get through to it. The overlay's GoToSceneScript owns the popups, while tapCaseToOpen on
 * the activity's script stays true as long as the case still waits for its tap.
 */
using BankDay.Shell;

namespace BankDay.Tests.Activities;

/// <summary>A press on a popup belongs to the popup, never to the activity beneath it.</summary>
public class PopupsOverTheActivityTests
{
    private static GoToSceneScript Overlay(BriefcasePlay play) => play.H.Object(SceneKit.OverlayName).Require<GoToSceneScript>();

    [Fact]
    public void A_tap_on_the_privacy_popup_does_not_open_the_case_behind_it()
    {
        var play = new BriefcasePlay();
        play.H.Tap(SceneKit.PrivacyButtonName).Step();
        Assert.True(Overlay(play).personalizeObjectPopUp!.ActiveInHierarchy);

        // The same helper that opens the case elsewhere is used, so only the popup can account for
        // the case staying shut.
        play.OpenCase();

        Assert.True(play.Script.tapCaseToOpen);
        Assert.True(play.H.Shown("Case Closed"));
    }

    [Fact]
    public void Once_the_popup_is_accepted_the_same_tap_opens_the_case()
    {
        var play = new BriefcasePlay();
        // The handlers are called directly, one to open the popup and one to accept it, so no
        // touch is left over to reach the case.
        Overlay(play).PrivacyPolicyButtonPressed();
        Overlay(play).PrivacyPolicyPopUpButtonPressed();
        play.H.Step();

        play.OpenCase();

        Assert.False(play.Script.tapCaseToOpen);
    }

    [Fact]
    public void An_item_carried_when_the_quit_question_opens_is_still_carried_and_dropped_as_usual()
    {
        var play = new BriefcasePlay().OpenCase();
        var pouch = play.Items.First(i => i.Tag == "pouch").Name;
        play.H.DragTo(play.Item(pouch), play.Item(pouch).Position + new System.Numerics.Vector3(0.5f, 0.5f, 0), 4);
        play.H.Back();
        Assert.True(play.IsHeld(pouch));

        // The finger is lifted with no answer given to the question. The pouch must still go back
        // to waiting, and the hand must not stay stopped.
        play.H.Release().Step();

        Assert.False(play.Hand.stop);
        Assert.True(play.Waiting(pouch));
    }
}
