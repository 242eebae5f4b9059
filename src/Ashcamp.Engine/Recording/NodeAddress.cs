using System.Text;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// A node's place in its scene by names, from the root: "town/hud/menu/map". A name shared with
/// earlier siblings carries its rank among them ("row[2]"), so every node has one address.
/// </summary>
public static class NodeAddress
{
    public static string Of(Node node)
    {
        var parts = new List<string>();
        for (Node? n = node; n != null; n = n.Parent)
        {
            int rank = 0;
            if (n.Parent != null)
                foreach (var sibling in n.Parent.Children)
                {
                    if (ReferenceEquals(sibling, n)) break;
                    if (sibling.Name == n.Name) rank++;
                }
            parts.Add(rank == 0 ? n.Name : $"{n.Name}[{rank}]");
        }
        parts.Reverse();
        return string.Join('/', parts);
    }

    public static Node? Find(Scene scene, string address)
    {
        string[] parts = address.Split('/');
        if (parts.Length == 0 || parts[0] != scene.Root.Name) return null;
        Node node = scene.Root;
        foreach (string part in parts.Skip(1))
        {
            string name = part;
            int rank = 0;
            int open = part.LastIndexOf('[');
            if (open > 0 && part.EndsWith(']') && int.TryParse(part[(open + 1)..^1], out int r))
            {
                name = part[..open];
                rank = r;
            }
            Node? next = null;
            foreach (var child in node.Children)
                if (child.Name == name && rank-- == 0) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }
}
