/*
 * Turns the text of a script target into a node of the current scene, or null when nothing fits.
 * Find chooses by the shape of the text: a slash or the lack of a dot means a path from the root,
 * otherwise a component member is tried before a search of the tree for a button's handler.
 */
using System.Reflection;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Scripting;

/// <summary>
/// Finds what a script names: a node path from the scene root ("town/menu/map"), a public node
/// field of a live component ("TAOENHALLLVL.upgrade"), or the shown, interactable button wired to a
/// handler ("MAP.CAFE").
/// </summary>
public static class ScriptTargets
{
    public static Node? Find(Scene scene, string target)
    {
        if (string.IsNullOrWhiteSpace(target)) return null;
        int dot = target.IndexOf('.');
        if (target.Contains('/') || dot < 0) return FindPath(scene, target);

        string className = target[..dot];
        string member = target[(dot + 1)..];
        // For "MAP.CAFE" this looks up member CAFE on component MAP; if that is absent or holds
        // null, the whole text is compared with handler names.
        return FindField(scene, className, member) ?? FindHandler(scene.Root, target);
    }

    private static Node? FindPath(Scene scene, string path)
    {
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != scene.Root.Name) return null;
        // Node.Find starts below the root, so the root's own name is dropped: "town/menu/map"
        // becomes "menu/map".
        return parts.Length == 1 ? scene.Root : scene.Root.Find(string.Join('/', parts.Skip(1)));
    }

    private static Node? FindField(Scene scene, string className, string member)
    {
        var component = scene.Find(className);
        if (component == null) return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = component.GetType();
        if (type.GetField(member, flags) is { } field && typeof(Node).IsAssignableFrom(field.FieldType))
            return field.GetValue(component) as Node;
        if (type.GetProperty(member, flags) is { } property && typeof(Node).IsAssignableFrom(property.PropertyType) &&
            property.GetIndexParameters().Length == 0)
            return property.GetValue(component) as Node;
        return null;
    }

    private static Button? FindHandler(Node node, string handler)
    {
        // Stopping here prunes the whole subtree, so a button under a hidden parent is not found.
        if (!node.Active) return null;
        if (node is Button { Interactable: true } button && button.HandlerName == handler) return button;
        foreach (var child in node.Children)
            if (FindHandler(child, handler) is { } found) return found;
        return null;
    }
}
