using BankDay.Art;
using BankDay.Atm;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Bank;

/// <summary>Who is seen behind the ATM room's glass and who in front of it, read from the frame's draw list.</summary>
public class AtmDoorDepthTests
{
    [Fact]
    public void The_customer_waits_behind_the_shut_glass_and_comes_out_in_front_of_it_onto_the_hall_floor()
    {
        var play = BankPlay.Start(account: true);
        play.H.StepUntil(() => play.Bank.optionPopUp.ActiveInHierarchy, 10, "the option popup");
        play.H.Tap(OptionPopUpLayout.AtmName);
        var atm = play.H.Engine.MainCamera!.Owner.Require<ATMScript>();
        play.H.StepUntil(() => atm.Enabled, 15, "the hand-over to the ATM");
        var customer = play.Bank.characterChoosen!;
        var door = play.H.Object(BankScene.DoorName);
        Assert.True(Feet(customer) > BankHallArt.AtmOpening.Min.Y, "inside, the customer stands above the sill");
        Assert.True(Span(play, customer.GetChild(2)).Last < Span(play, door).First, "inside, the glass is drawn over the customer");

        play.H.HandOverTo(BankDayGame.CreateAutoplayer());
        play.H.StepUntil(() => play.Bank.Enabled, 60, "the customer back in the hall");
        play.H.TakeBack();
        // The door slides shut once the customer has come out; the visit ends when it is shut.
        play.H.StepUntil(() => ShellPlay.Pressable(play.H, BankScene.HomeButtonName), 10, "the home button");
        Assert.Equal(0.81f, door.GetChild(0).Position.X, 3);
        // Feet on the hall's floor, well below the sill, and every part drawn after the shut glass and its frame.
        Assert.True(Feet(customer) < BankHallArt.AtmOpening.Min.Y - 0.3f, $"out, the customer's feet ({Feet(customer)}) are on the hall floor");
        var first = Span(play, customer.GetChild(0)).First;
        Assert.True(first > Span(play, door).Last, "out, the customer is drawn over the shut glass");
        Assert.True(first > Span(play, play.H.Object("ATM Room Frame")).Last, "out, the customer is drawn over the door's frame");
    }

    // Where the view's floor shadow lies: the customer's feet, in world units.
    private static float Feet(SceneObject customer) => customer.GetChild(0).FindInChildren("Shadow")!.Position.Y;

    // The first and last place in the frame's draw list of the sprites shown beneath <paramref name="o"/>.
    private static (int First, int Last) Span(BankPlay play, SceneObject o)
    {
        var list = new RenderList();
        list.Build(play.H.Engine);
        var sprites = o.GetAllInChildren<Sprite>();
        var places = list.Items.Select((item, i) => (item, i)).Where(p => sprites.Contains(p.item.Component)).Select(p => p.i).ToList();
        Assert.NotEmpty(places);
        return (places.Min(), places.Max());
    }
}
