/*
 * Drives the grown-ups' check from the buttons that lead out of the game. PressLink brings a game
 * to the point where the check is up, and the tests then answer it, fail it or leave it, and look
 * at the opened addresses, the popups and TimeScale. ShellPlay.Gate gives the digits asked for, so
 * a test can tap the right or the wrong ones. While the check is up TimeScale is 0, and each way
 * out must give back the state that was there before, including the pause of a rate popup
 * underneath.
 */
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>Every link out waits for the grown-ups' check: three digits in words, tapped in order.</summary>
public class ParentalGateTests
{
    private const string Store = RateUsScript.StoreAddress + SceneKit.StoreIdentifier;

    /// <summary>Where a link button is pressed: the menu's star and globe, and the rate popup's Rate in the bank.</summary>
    public static TheoryData<string> LinkButtons() => new() { "menu rate", "menu website", "rate popup" };

    // Plays to the link button and presses it; returns the address it leads to.
    private static (GameHarness h, string address) PressLink(string button, int seed = 1)
    {
        // The rate popup is offered only online and only after the bank has faded in and dimmed,
        // so this branch waits for it. The seed goes to the harness in both branches, since it
        // decides the digits.
        if (button == "rate popup")
        {
            var bank = new GameHarness(SceneNames.Bank, seed, online: true).Step();
            bank.StepUntil(() => bank.Shown(RateUsLayout.PopUpName), 3, "the rate popup");
            bank.Tap(RateUsLayout.RateName);
            return (bank, Store);
        }
        var h = ShellPlay.ConsentGiven(seed: seed);
        if (button == "menu rate")
        {
            ShellPlay.TapWhenPressable(h, MainMenuScene.RateButtonName);
            return (h, Store);
        }
        // The website button answers after a single step, while the rate button has to be waited
        // for.
        h.Step().Tap(MainMenuScene.WebsiteButtonName);
        return (h, SceneKit.WebsiteLink);
    }

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void A_link_button_opens_the_check_and_only_the_right_digits_in_order_open_its_one_address(string button)
    {
        var (h, address) = PressLink(button);
        Assert.True(h.Shown(ParentalGateLayout.PopUpName));
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        Assert.Empty(h.Links.Opened);

        // The words say the digits; the marks fill in as they are tapped.
        var digits = ShellPlay.Gate(h).Answer.ToArray();
        Assert.Equal(string.Join(", ", digits.Select(d => ParentalGateScript.DigitWords[d])), h.TextOf(ParentalGateLayout.QuestionName));
        // Leaving off one digit taps the first two; two right digits must open nothing.
        ShellPlay.AnswerGate(h, leaveOff: 1);
        Assert.Equal($"{digits[0]}", h.TextOf("Gate Mark Digit 1"));
        Assert.Equal($"{digits[1]}", h.TextOf("Gate Mark Digit 2"));
        Assert.Empty(h.Links.Opened);

        h.Tap(ParentalGateLayout.KeyName(digits[2]));
        Assert.Equal(new[] { address }, h.Links.Opened);
        Assert.False(h.Shown(ParentalGateLayout.PopUpName));
        // Passing the check closes the rate popup too, so the game runs again. For the menu
        // buttons there was no such popup to close.
        Assert.False(h.Shown(RateUsLayout.PopUpName));
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        // A further second shows that the address is opened once and not again.
        h.Wait(1);
        Assert.Single(h.Links.Opened);
    }

    /// <summary>
    /// Crosses the three buttons with the five ways out, which makes 15 cases.
    /// </summary>
    public static TheoryData<string, string> WaysOut()
    {
        var ways = new TheoryData<string, string>();
        foreach (var button in new[] { "menu rate", "menu website", "rate popup" })
        foreach (var way in new[] { "a wrong first digit", "a wrong second digit", "a wrong last digit", "the close button", "the back key" })
            ways.Add(button, way);
        return ways;
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_wrong_digit_the_close_button_or_the_back_key_close_the_check_back_to_where_the_child_was_and_nothing_opens(string button, string way)
    {
        var (h, _) = PressLink(button);
        var digits = ShellPlay.Gate(h).Answer.ToArray();
        // The lowest digit that is not in the answer: for 2, 1, 5 it is 3. With three digits used,
        // six of the nine are left, so one is always found.
        var wrong = Enumerable.Range(1, 9).First(d => !digits.Contains(d));
        switch (way)
        {
            case "the close button": h.Tap(ParentalGateLayout.CloseName); break;
            case "the back key": h.Back(); break;
            default:
                // The number of right digits to tap before the wrong one: "a wrong second digit"
                // gives 1, so digits[..1] is tapped and then the wrong key. The check must close
                // on that key at once, without waiting for a third.
                var right = way switch { "a wrong first digit" => 0, "a wrong second digit" => 1, _ => 2 };
                foreach (var d in digits[..right]) h.Tap(ParentalGateLayout.KeyName(d));
                h.Tap(ParentalGateLayout.KeyName(wrong));
                break;
        }

        Assert.False(h.Shown(ParentalGateLayout.PopUpName));
        // One press of the back key must close only the check and not reach the quit question
        // behind it.
        Assert.False(h.Shown(ExitPopUpLayout.BgName), "the back key also opened the quit question");
        h.Wait(0.5f);
        Assert.Empty(h.Links.Opened);
        if (button == "rate popup")
        {
            // Back on the rate popup, still paused, and still not rated.
            Assert.True(h.Shown(RateUsLayout.PopUpName));
            Assert.Equal(0f, h.Engine.Time.TimeScale);
            Assert.Equal(0, h.Preferences.GetInt(RateUsScript.IsWeRatedKey));
            // The popup holds its own pause, so it has to be dismissed before TimeScale can be 1
            // again.
            h.Tap(RateUsLayout.LaterName);
        }
        Assert.Equal(1f, h.Engine.Time.TimeScale);

        // The back key works as before, and the check can be asked again, with digits of its own.
        h.Back();
        Assert.True(h.Shown(ExitPopUpLayout.BgName));
        h.Tap(ExitPopUpLayout.NoName);
        if (button != "rate popup")
        {
            h.Tap(button == "menu rate" ? MainMenuScene.RateButtonName : MainMenuScene.WebsiteButtonName);
            Assert.True(h.Shown(ParentalGateLayout.PopUpName));
        }
    }

    [Fact]
    public void The_digits_are_three_different_ones_drawn_by_the_seed_and_new_each_time_the_check_opens()
    {
        var answers = new List<string>();
        // Each seed adds two answers, one for each opening of the check, so the list ends with 24.
        for (var seed = 1; seed <= 12; seed++)
        {
            var (h, _) = PressLink("menu website", seed);
            var first = ShellPlay.Gate(h).Answer.ToArray();
            Assert.All(first, d => Assert.InRange(d, 1, 9));
            Assert.Equal(3, first.Distinct().Count());
            answers.Add(string.Concat(first));

            h.Tap(ParentalGateLayout.CloseName).Tap(MainMenuScene.WebsiteButtonName);
            Assert.True(h.Shown(ParentalGateLayout.PopUpName));
            answers.Add(string.Concat(ShellPlay.Gate(h).Answer));
        }
        // There are 9 × 8 × 7 = 504 possible answers, so a few of the 24 may coincide by chance;
        // at least 20 must differ.
        Assert.True(answers.Distinct().Count() >= 20, string.Join(" ", answers));
        // Seed 7 put its first answer at index 2 × (7 - 1) = 12, so a fresh game with that seed
        // must ask for the same digits.
        Assert.Equal(string.Concat(ShellPlay.Gate(PressLink("menu website", 7).h).Answer), answers[12]);
    }

    [Fact]
    public void A_child_tapping_the_keys_and_the_close_button_at_random_gets_through_about_once_in_a_thousand_tries()
    {
        var (h, _) = PressLink("menu website");
        var gate = ShellPlay.Gate(h);
        // A fixed seed gives the same taps in each run, so the result does not vary.
        var child = new Random(16);
        var passed = 0;
        const int tries = 3000;
        for (var i = 0; i < tries; i++)
        {
            // The gate is asked directly with a counter as its action, so a pass adds one instead
            // of opening an address.
            gate.Ask(() => passed++);
            while (h.Shown(ParentalGateLayout.PopUpName))
            {
                // Zero stands for the close button and 1 to 9 for the keys. A try ends on the
                // close button, a wrong key or the third right one.
                var key = child.Next(10);
                h.Tap(key == 0 ? ParentalGateLayout.CloseName : ParentalGateLayout.KeyName(key));
            }
        }
        // One in ten taps a try for each of three places: about 3 of 3000 get through.
        Assert.InRange(passed, 0, 12);
        Assert.Empty(h.Links.Opened);
    }

    [Fact]
    public void A_scene_left_with_the_check_up_leaves_no_pause_behind()
    {
        var (h, _) = PressLink("menu website");
        // The check is neither answered nor closed here, so leaving the scene has to lift its
        // pause; otherwise the next scene would start at TimeScale 0.
        h.Engine.LoadScene(SceneNames.BriefcasePacking);
        h.Step(2);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
    }
}
