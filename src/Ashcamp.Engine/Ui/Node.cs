using Ashcamp.Engine.Scenes;

namespace Ashcamp.Engine.Ui;

/// <summary>
/// One element of a scene's tree. Position and size are in canvas pixels, relative to the parent.
/// Subclasses are plain state; the desktop backend decides how they look.
/// </summary>
public class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();

    public Node(string name) => Name = name;

    public string Name { get; }
    public Node? Parent { get; private set; }
    public NodeList Children => new(children);
    public IReadOnlyList<Component> Components => components;

    private bool active = true;

    /// <summary>The node's own flag; it is shown only if all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (value && !active && RaiseOnShow && Parent != null)
            {
                // Drawn last among its siblings: the card just opened lies on top.
                Parent.children.Remove(this);
                Parent.children.Add(this);
            }
            active = value;
        }
    }

    /// <summary>A few words shown when the pointer rests on this node ("Scrap"); empty for none.</summary>
    public string Hint { get; set; } = "";

    /// <summary>Whether showing this node brings it in front of its siblings.</summary>
    public bool RaiseOnShow { get; set; }

    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>Horizontal mirror (a negative x scale).</summary>
    public bool FlipX { get; set; }

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n.Active) return false;
            return true;
        }
    }

    public float WorldX => (Parent?.WorldX ?? 0) + X;
    public float WorldY => (Parent?.WorldY ?? 0) + Y;

    /// <summary>The path of names from the root, joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public T Add<T>(T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    internal void Attach(Component component) => components.Add(component);

    public void Show() => Active = true;
    public void Hide() => Active = false;
    public void SetActive(bool active) => Active = active;

    /// <summary>This node and every descendant, parents before children, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        yield return this;
        foreach (var child in children)
            foreach (var n in child.Descendants())
                yield return n;
    }

    /// <summary>The child with this name, or a descendant on a path of names ("menu/map").</summary>
    public Node? Find(string path)
    {
        // Walked on the string itself: drawing looks nodes up every frame, and must not allocate.
        Node? current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            if (part.IsEmpty) continue;
            Node? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool Contains(float x, float y) =>
        x >= WorldX && y >= WorldY && x < WorldX + Width && y < WorldY + Height;

    public override string ToString() => $"{GetType().Name} {Path}";
}

public static class NodeLayout
{
    /// <summary>Places a node (relative to its parent) and hands it back, for builder chains.</summary>
    public static T At<T>(this T node, float x, float y, float width, float height) where T : Node
    {
        node.X = x; node.Y = y; node.Width = width; node.Height = height;
        return node;
    }
}
