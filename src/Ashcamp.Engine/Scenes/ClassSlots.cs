using System.Reflection;

namespace Ashcamp.Engine.Scenes;

/// <summary>
/// The class-wide slots (<c>public static X instance;</c>) through which components reach each other.
/// They are static fields, so the process has one of each; this keeps them honest:
/// <list type="bullet">
/// <item>a dropped scene's components are cleared from every slot that still holds them;</item>
/// <item>with two hosts in one process, the host about to run takes the slots over: the other
/// host's components are put aside and its own put back, so no component ever reaches a component,
/// and through it a store, of another host.</item>
/// </list>
/// A slot is any static, writable field of a component's class or of its bases whose type can hold
/// that component; the fields are found once per class, so a new class with a slot needs no wiring.
/// </summary>
internal static class ClassSlots
{
    private static readonly object gate = new();
    private static readonly Dictionary<Type, FieldInfo[]> byType = new();
    private static readonly List<FieldInfo> known = new();
    private static readonly HashSet<FieldInfo> knownSet = new();

    // The scene whose components the slots hold now; only a switch between hosts changes it.
    private static Scene? holder;

    /// <summary>The slot fields of <paramref name="type"/> and its bases, found once.</summary>
    public static FieldInfo[] Of(Type type)
    {
        lock (gate)
        {
            if (byType.TryGetValue(type, out var found)) return found;
            var fields = new List<FieldInfo>();
            for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral || f.IsInitOnly || f.FieldType.IsValueType) continue;
                    if (!f.FieldType.IsAssignableFrom(type)) continue;
                    fields.Add(f);
                    if (knownSet.Add(f)) known.Add(f);
                }
            }
            found = fields.ToArray();
            byType[type] = found;
            return found;
        }
    }

    /// <summary>Makes the slots hold <paramref name="scene"/>'s components, as they were when it last ran.</summary>
    public static void Claim(Scene scene)
    {
        scene.Host.CheckOwner(nameof(Claim));
        lock (gate)
        {
            var previous = holder;
            if (ReferenceEquals(previous, scene)) return;
            CheckNotInFrame(previous);
            if (previous != null)
            {
                previous.HeldSlots.Clear();
                foreach (var f in known)
                    if (f.GetValue(null) is Component c && ReferenceEquals(c.Owner, previous))
                        previous.HeldSlots.Add((f, c));
            }
            foreach (var f in known)
                if (f.GetValue(null) is Component c && c.Owner != null && !ReferenceEquals(c.Owner, scene))
                    f.SetValue(null, null);
            foreach (var (f, c) in scene.HeldSlots) f.SetValue(null, c);
            scene.HeldSlots.Clear();
            holder = scene;
        }
    }

    // Another host's frame running on another thread now uses these very slots: taking them would pull
    // its components out from under it.
    [System.Diagnostics.Conditional("DEBUG")]
    private static void CheckNotInFrame(Scene? previous)
    {
        if (previous is { Host: { InFrame: true } other } && other.OwnedElsewhere)
            throw new HostThreadException("Claim while another host's frame runs on another thread: the class slots are the process's, one host steps at a time");
    }

    /// <summary>Clears every slot that holds a component of the dropped <paramref name="scene"/>.</summary>
    public static void Release(Scene scene)
    {
        lock (gate)
        {
            foreach (var f in known)
                if (f.GetValue(null) is Component c && ReferenceEquals(c.Owner, scene))
                    f.SetValue(null, null);
            scene.HeldSlots.Clear();
            if (ReferenceEquals(holder, scene)) holder = null;
        }
    }
}
