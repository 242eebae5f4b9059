using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;

namespace Ashcamp.Tests.Desktop;

public class ScriptTargetTests
{
    private readonly GameHost host;
    private readonly Gate gate;

    public ScriptTargetTests()
    {
        host = new GameHost(Gate.Catalog(), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom());
        host.Load("camp");
        gate = host.Find<Gate>()!;
    }

    [Fact]
    public void Each_target_form_finds_its_node()
    {
        var scene = host.Scene!;
        Assert.Same(scene.Root, ScriptTargets.Find(scene, "camp"));
        Assert.Same(gate.open, ScriptTargets.Find(scene, "camp/menu/open"));
        Assert.Same(gate.card.CloseButton, ScriptTargets.Find(scene, "camp/card/close"));
        Assert.Same(gate.open, ScriptTargets.Find(scene, "Gate.open"));
        Assert.Same(gate.sign, ScriptTargets.Find(scene, "Gate.Sign"));       // a property works as a field does
        Assert.Same(gate.open, ScriptTargets.Find(scene, "Gate.OPEN"));       // the shown, interactable button wired to it
        Assert.Same(gate.card.CloseButton, ScriptTargets.Find(scene, "Gate.CLOSECARD"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("town/menu/open")]      // the first segment is the scene root's name
    [InlineData("camp/menu/nothing")]
    [InlineData("Nobody.open")]         // no such component
    [InlineData("Gate.count")]          // not a node
    [InlineData("Gate.missing")]        // a node field left empty
    [InlineData("Gate.SHUT")]           // its only button is hidden
    [InlineData("Gate.open.extra")]
    public void A_target_that_matches_nothing_finds_nothing(string target)
    {
        Assert.Null(ScriptTargets.Find(host.Scene!, target));
    }

    [Fact]
    public void A_handler_target_skips_a_button_that_cannot_be_pressed()
    {
        // "locked" is wired to OPEN too, but it is not interactable, so OPEN means "open".
        gate.open.Hide();
        Assert.Null(ScriptTargets.Find(host.Scene!, "Gate.OPEN"));
        gate.locked.Interactable = true;
        Assert.Same(gate.locked, ScriptTargets.Find(host.Scene!, "Gate.OPEN"));
    }
}
