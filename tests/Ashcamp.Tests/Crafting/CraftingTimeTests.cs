using Ashcamp.Game.Crafting;

namespace Ashcamp.Tests.Crafting;

public class CraftingTimeTests
{
    [Fact]
    public void Tech_C_with_the_game_closed_four_hours_completes_on_the_first_frame_with_its_card_closed()
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("scrap", 80), ("tech", 2)).Enter();
        game.OpenCard("tech");
        game.Press("tech", 'C');
        game.Run();
        game.Click("panels/crafting/close");

        game.Reopen(TimeSpan.FromHours(4));

        var line = techunlocks.instance;
        Assert.False(game.Panel("panels/crafting").Active);
        Assert.Equal(12, game.Int("tech"));
        Assert.Equal((0, 0), (game.Int("timerstarttech"), game.Int("Tselc")));
        // The first frame still saw the flag: the length is known only after this frame's bar.
        Assert.True(line.bar.Active);
        Assert.Equal(0f, line.bbar.Fill);
        Assert.Equal(10800, line.maxtime);

        game.Run();
        Assert.False(line.bar.Active);
        game.Run(3);
        Assert.Equal(12, game.Int("tech"));
    }

    [Fact]
    public void A_gas_mask_recipe_goes_on_from_its_own_countdown_after_leaving_and_entering_the_camp()
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("tools", 20)).Enter();
        game.OpenCard("gasmasks");
        game.Press("gasmasks", 'B');
        game.Host.RunFor(10);

        game.Reopen(TimeSpan.FromMinutes(10));

        var line = GASMASKUNLOCKS.instance;
        // Within a few frames: the clock moves by whole frames.
        float left = 3600 - 10 - 600;
        Assert.InRange(game.Store.GetFloat("timeC"), left - 0.1f, left + 0.1f);
        Assert.Equal(1, game.Int("timerstartgas"));
        game.Run();
        Assert.InRange(line.bbar.Fill, (left - 0.1f) / 3600, (left + 0.1f) / 3600);

        game.Host.Frame(line.time - 0.5f);
        Assert.Equal(0, game.Int("gasmasks"));
        // A hair over the half second left: the countdown runs in double, so it need not land on 0 exactly.
        game.Host.Frame(0.501f);
        Assert.Equal(8, game.Int("gasmasks"));
    }

    // A save with two selection keys set: the length follows the later one, and both recipes complete,
    // since the completion tests read the copies taken before the first one clears the store.
    [Fact]
    public void The_length_is_derived_every_frame_from_the_selection_keys_and_a_later_match_wins()
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("timerstartmedicine", 1), ("Msela", 1), ("Mselc", 1));
        game.Store.SetFloat("timea", 5400);
        game.Enter();
        Assert.Equal(10800, unlocks.instance.maxtime);
        game.Run();
        Assert.InRange(unlocks.instance.bbar.Fill, 0.49f, 0.51f);

        game.Store.SetInt("Mselc", 0);
        game.Run();
        Assert.Equal(600, unlocks.instance.maxtime);

        game.Set(("Mselc", 1));
        game.Host.Frame(5400);
        Assert.Equal(31, game.Int("medicine"));
        Assert.Equal((0, 0, 0), (game.Int("timerstartmedicine"), game.Int("Msela"), game.Int("Mselc")));
    }
}
