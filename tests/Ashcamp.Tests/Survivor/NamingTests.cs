/*
 * Checks the panel that asks for a camp name: when it appears, what submitting a name writes, and
 * how a name already in the save is shown. Until a name is given the two event countdowns are held
 * back, even when they are overdue; naming lets them start at their full length on the next frame.
 * Other cases restart the game through the title or put an oversized name straight into the store.
 */
using Ashcamp.Game.Events;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class NamingTests
{
    [Theory]
    [InlineData("Ashfall")]
    [InlineData("")]
    [InlineData("Camp ☢ «Zoë»")]
    public void Naming_sets_energy_to_exactly_five_and_starts_both_clocks_on_the_next_frame(string name)
    {
        // Energy starts above 5, so the test tells setting it to 5 apart from adding 5 or topping
        // it up.
        var game = new CampGame().Made(named: false).With((SaveKeys.Energy, 9));
        // Both countdowns are already below zero, so an event would be due at once if the missing
        // name did not hold them.
        game.Store.SetFloat(SaveKeys.SituationTime, -50);
        game.Store.SetFloat(SaveKeys.DisasterTime, -70);
        game.Start();
        game.Host.Frame(CampGame.Frame);
        var naming = game.Host.Find<nametown>()!;
        Assert.True(naming.namepan.Active);

        game.Host.Submit(naming.nameField, name);

        Assert.False(naming.namepan.Active);
        Assert.Equal(name, naming.namee.Text);
        Assert.Equal(name, game.Store.GetString(SaveKeys.CampName, "missing"));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Named));
        Assert.Equal(5, game.Store.GetInt(SaveKeys.Energy));
        // Submitting does not write the clocks itself; they are still negative until the countdown
        // scripts run in the next frame.
        Assert.True(game.Store.GetFloat(SaveKeys.SituationTime) < 0, "stored only by the countdown's own frame");

        game.Host.Frame(CampGame.Frame);
        Assert.Equal(3600f, game.Store.GetFloat(SaveKeys.SituationTime));
        Assert.Equal(259200f, game.Store.GetFloat(SaveKeys.DisasterTime));
        Assert.Equal(name, naming.namee.Text);
        // Nothing struck or was drawn while the camp had no name, though both countdowns were long past zero.
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
        Assert.False(DAILYSITUATION.instance!.sit.Active);
    }

    [Fact]
    public void After_the_survivor_is_made_every_start_goes_to_the_camp_which_asks_for_a_name_until_it_has_one()
    {
        var game = new CampGame();
        game.Start();
        game.Host.Submit(game.Host.Find<playername>()!.nameField, "Mara");
        game.Host.RunFor(1);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.True(game.Host.Find<nametown>()!.namepan.Active);

        // The survivor is made but the camp is unnamed, so the start skips creation and the panel
        // returns.
        game.ReopenThroughTitle(TimeSpan.FromHours(3));
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        game.Host.Frame(CampGame.Frame);
        var naming = game.Host.Find<nametown>()!;
        Assert.True(naming.namepan.Active);
        game.Host.Submit(naming.nameField, "Ashfall");
        game.Host.RunFor(1);

        game.ReopenThroughTitle(TimeSpan.FromHours(3));
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        game.Host.Frame(CampGame.Frame);
        // Looked up again because reopening builds the scene anew; the earlier reference belongs
        // to the previous one.
        naming = game.Host.Find<nametown>()!;
        Assert.False(naming.namepan.Active);
        Assert.Equal("Ashfall", naming.namee.Text);
    }

    [Fact]
    public void A_camp_name_edited_into_the_save_beyond_any_field_is_shown_cut_to_the_field()
    {
        var game = CampGame.Camp();
        // About 52 million characters, far beyond what the field accepts. The 9 letters of the
        // first word leave room for 15 more, which gives the 24 expected below.
        string huge = "Dustwater" + new string('x', 50 << 20);
        game.Store.SetString(SaveKeys.CampName, huge);
        game.Enter();
        game.Run(30);

        var naming = game.Host.Find<nametown>()!;
        Assert.Equal("Dustwater" + new string('x', 15), naming.namee.Text);
        // Written back as the field would have taken it.
        Assert.Equal("Dustwater" + new string('x', 15), game.Store.GetString(SaveKeys.CampName));
    }
}
