/*
 * Checks how an amount of money is broken into banknote objects and laid on a document. Tests with
 * chosen amounts go through the private Desk, a small scene whose Lay calls
 * Banknotes.GenerateNotes and returns what could not be paid out; the notes are then read back as
 * children of the document. A note's value is known by its name, as in "Banknote 500", so the
 * assertions cut off the prefix. Two tests look at the tables instead, the denominations and the
 * cheque amounts of the real bank scene, which must fit together for the amounts to come out
 * whole.
 */
using System.Numerics;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Bank;

public class BanknoteTests
{
    private sealed class Desk
    {
        public readonly GameHarness H;
        /// <summary>
        /// Set by the build callback handed to the harness, as is Document, so Lay can work only
        /// after that callback has run.
        /// </summary>
        public List<SceneObject> Templates = null!;
        public SceneObject Document = null!;
        /// <summary>
        /// Passed by reference and not reset by Lay, so a second laying on the same desk would
        /// start from whatever the first one left here.
        /// </summary>
        public int Index;
        public int HighestSortingOrder;

        public Desk(int[]? cash = null)
        {
            Cash = cash ?? Banknotes.Denominations.ToArray();
            H = new GameHarness("Desk", registry: new SceneRegistry().Register("Desk", e =>
            {
                Templates = Banknotes.Templates(e, SortingLayers.Character);
                Document = e.Create("Deposit Slip", 14.9f, -2.3f);
                Document.Add(new Sprite(new Picture("slip").Rect(0, 0, 2, 1.4f, Color.White)) { SortingOrder = 40 });
            }));
        }

        public int[] Cash { get; }

        // Each denomination's own template, when the table uses a denomination the bank does not.
        public List<SceneObject> TemplatesFor(int[] cash) =>
            cash.Select(v => Templates.FirstOrDefault(t => t.Name == $"Banknote {v}") ?? Templates[^1]).ToList();

        /// <summary>
        /// GenerateNotes counts down this method's own copy of the amount, so the return value is
        /// the remainder: 150 lays a 100 and returns 50.
        /// </summary>
        public int Lay(int money, int highest = 40)
        {
            HighestSortingOrder = highest;
            Banknotes.GenerateNotes(H.Engine, Cash, TemplatesFor(Cash), Document, ref Index, ref money, ref HighestSortingOrder);
            return money;
        }

        public List<SceneObject> Notes => Document.Children.ToList();
        public IEnumerable<string> Values => Notes.Select(n => n.Name["Banknote ".Length..]);
    }

    [Fact]
    public void An_amount_is_laid_largest_note_first_each_note_over_the_last_from_one_above_the_callers_order()
    {
        var desk = new Desk(new[] { 1000, 500, 100 });
        Assert.Equal(0, desk.Lay(2600, highest: 42));
        Assert.Equal(new[] { "1000", "1000", "500", "100" }, desk.Values);
        // The document's sprite has order 40 but the caller passed 42, so a run starting at 43
        // shows that the argument decides, not the paper.
        Assert.Equal(new[] { 43, 44, 45, 46 }, desk.Notes.Select(n => n.Require<Sprite>().SortingOrder));
        Assert.Equal(46, desk.HighestSortingOrder);
        foreach (var note in desk.Notes)
        {
            Assert.True(note.ActiveInHierarchy, "a laid note is shown");
            Assert.Equal(desk.Document.Position.X, note.Position.X, 4);
            Assert.Equal(desk.Document.Position.Y, note.Position.Y, 4);
            Assert.Equal(SortingLayers.Character, note.Require<Sprite>().SortingLayer);
        }
        desk.Document.SetActive(false);
        Assert.All(desk.Notes, n => Assert.False(n.ActiveInHierarchy, "notes go with their document"));
    }

    /// <summary>
    /// The largest fitting note is repeated before the next is tried: 9900 takes one 5000, two
    /// 2000s (900 left), one 500 and two 200s.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(100, new[] { "100" })]
    [InlineData(5000, new[] { "5000" })]
    [InlineData(1000, new[] { "1000" })]
    [InlineData(9900, new[] { "5000", "2000", "2000", "500", "200", "200" })]
    [InlineData(10000, new[] { "5000", "5000" })]
    public void The_banks_own_notes_lay_exactly_the_amount(int amount, string[] notes)
    {
        var desk = new Desk();
        Assert.Equal(0, desk.Lay(amount));
        Assert.Equal(notes, desk.Values);
        Assert.Equal(notes.Length, Banknotes.NotesFor(amount, Banknotes.Denominations, 0));
    }

    [Fact]
    public void Every_amount_the_bank_lays_out_is_made_up_exactly()
    {
        for (var amount = 1000; amount <= 10000; amount += 100)
        {
            var left = amount;
            // Remainders taken in descending order equal what greedy laying leaves: 1900 passes
            // 5000 and 2000 unchanged, then becomes 900, 400 and, at 200, 0.
            foreach (var value in Banknotes.Denominations) left %= value;
            Assert.True(left == 0, $"{amount} leaves {left}");
        }
        Assert.Equal(Banknotes.Denominations.OrderDescending(), Banknotes.Denominations);
        Assert.Equal(Banknotes.Denominations.Distinct().Count(), Banknotes.Denominations.Count);
    }

    [Fact]
    public void The_bank_scene_has_a_template_for_each_note_and_every_cheque_amount_it_asks_for_comes_out_whole()
    {
        var bank = new GameHarness(BankScene.Name).Engine.MainCamera!.Owner.Require<BankScript>();
        Assert.Equal(Banknotes.Denominations, bank.cash);
        // Notes and templates are matched by position, so the two arrays must keep the same order.
        Assert.Equal(bank.cash.Select(v => $"Banknote {v}"), bank.arrayOfGeneratedNotes.Select(t => t.Name));
        Assert.NotEmpty(bank.number);
        foreach (var figures in bank.number)
        {
            var amount = int.Parse(figures.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(0, bank.cash.Aggregate(amount, (left, value) => left % value));
        }
    }

    [Theory]
    [InlineData(150, 50, new[] { "100" })]
    [InlineData(-300, -300, new string[0])]
    [InlineData(99, 99, new string[0])]
    public void An_amount_the_notes_cannot_make_stops_when_they_run_out_and_the_scene_goes_on(int amount, int left, string[] notes)
    {
        var desk = new Desk();
        Assert.Equal(left, desk.Lay(amount));
        Assert.Equal(notes, desk.Values);
        // An index equal to the count means that the whole table was tried before giving up.
        Assert.Equal(Banknotes.Denominations.Count, desk.Index);
        Assert.Single(desk.H.LogLines, l => l.StartsWith("Banknotes:"));
        desk.H.Step(10);
    }

    [Fact]
    public void The_notes_of_one_laying_fan_out_around_upright()
    {
        var desk = new Desk();
        desk.Lay(8800);
        var angles = desk.Notes.Select(n => n.LocalEulerAngles.Z).ToList();
        Assert.Equal(6, angles.Count);
        Assert.True(angles.Zip(angles.Skip(1)).All(p => p.First > p.Second), "each note leans further right than the last");
        // Angles that fall steadily and sum to zero put the fan's middle upright, however many
        // notes there are.
        Assert.Equal(0, angles.Sum(), 3);
        Assert.InRange(angles[0] - angles[^1], 20, 45);
        var single = new Desk();
        single.Lay(1000);
        Assert.Equal(Vector3.Zero, single.Notes.Single().LocalEulerAngles);
    }
}
