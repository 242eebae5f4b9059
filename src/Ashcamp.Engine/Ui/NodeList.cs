using System.Collections;

namespace Ashcamp.Engine.Ui;

/// <summary>
/// A node's children, read-only. Walked with foreach it hands out the list's own struct enumerator, so
/// the trees walked every frame (focus, drawing, input) allocate nothing.
/// </summary>
public readonly struct NodeList : IReadOnlyList<Node>
{
    private readonly List<Node> items;

    internal NodeList(List<Node> items) => this.items = items;

    public int Count => items.Count;

    public Node this[int index] => items[index];

    public List<Node>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
