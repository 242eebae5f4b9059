/*
 * Checks that each node's address is unique within its scene and leads back to that same node. The
 * test builds a list with four children of one name, compares all addresses in tree order with a
 * written list, then resolves each of them again.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

public class NodeAddressTests
{
    [Fact]
    public void Siblings_of_one_name_get_their_rank_and_every_address_finds_its_own_node()
    {
        var host = new GameHost(new TestCatalog().With("title", scene =>
        {
            var list = scene.Root.Add(new Panel("list"));
            for (int i = 0; i < 3; i++) list.Add(new Panel("row")).Add(new Button("go", $"{i}", () => { }));
            // Shares its name with the panels, so it becomes row[3]: the rank counts equal names
            // whatever the node's type.
            list.Add(new Label("row", "not a panel"));
        }), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom());
        host.LoadTitle();
        var scene = host.Scene!;

        var nodes = scene.Root.Descendants().ToList();
        Assert.Equal(new[]
        {
            "title", "title/list", "title/list/row", "title/list/row/go", "title/list/row[1]", "title/list/row[1]/go",
            "title/list/row[2]", "title/list/row[2]/go", "title/list/row[3]",
        }, nodes.Select(NodeAddress.Of));
        foreach (var node in nodes) Assert.Same(node, NodeAddress.Find(scene, NodeAddress.Of(node)));
        // One past the last rank, and below it a path under another scene's name: both give null,
        // not a nearest match.
        Assert.Null(NodeAddress.Find(scene, "title/list/row[4]"));
        Assert.Null(NodeAddress.Find(scene, "town/list"));
    }
}
