/*
 * Turns a scene into one indented JSON object, returned as a string. ToJson writes the scene's
 * name, then an array with an entry for each node that the root's Descendants yields, then an
 * array of the components. Write produces a single node's entry: three properties common to each
 * kind, then those of its own kind. Both only read the scene and share nothing but the writer
 * passed between them.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Scripting;

/// <summary>The live scene's nodes as JSON, for scripts and bug reports.</summary>
public static class SceneDump
{
    public static string ToJson(Scene scene)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and passes the rest to the stream when disposed, so its
        // block must close before the stream is read below; read earlier, the JSON could be cut
        // short.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            // Players' names in Cyrillic or with accents stay readable in the file.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            json.WriteStartObject();
            json.WriteString("scene", scene.Name);
            json.WriteStartArray("nodes");
            foreach (var node in scene.Root.Descendants()) Write(json, node);
            json.WriteEndArray();
            // The components in the order they run each frame.
            json.WriteStartArray("components");
            foreach (var component in scene.Components)
            {
                json.WriteStartObject();
                json.WriteString("class", component.GetType().Name);
                json.WriteString("node", component.Node.Path);
                // False until CreateActive or RunFrame finds the node active, so a component can
                // be listed here before its OnCreate has run.
                json.WriteBoolean("created", component.Created);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Write(Utf8JsonWriter json, Node node)
    {
        json.WriteStartObject();
        json.WriteString("path", node.Path);
        json.WriteString("kind", node.GetType().Name);
        json.WriteBoolean("shown", node.ActiveInHierarchy);
        // The first matching case wins. A node matching none, such as a Panel with an empty title,
        // keeps just path, kind and shown, so readers must expect the other properties to be
        // absent.
        switch (node)
        {
            case Button button:
                json.WriteBoolean("interactable", button.Interactable);
                json.WriteString("text", button.Text);
                if (button.HandlerName.Length > 0) json.WriteString("handler", button.HandlerName);
                break;
            case Label label:
                json.WriteString("text", label.Text);
                break;
            case TextInput field:
                json.WriteString("text", field.Text);
                break;
            case Bar bar:
                json.WriteNumber("fill", bar.Fill);
                break;
            case Image image:
                json.WriteString("sprite", image.Sprite);
                break;
            case Body body:
                json.WriteNumber("x", body.X);
                json.WriteNumber("y", body.Y);
                json.WriteNumber("vx", body.Velocity.X);
                json.WriteNumber("vy", body.Velocity.Y);
                break;
            case Animator animator:
                json.WriteString("state", animator.State);
                break;
            case Panel { Title.Length: > 0 } panel:
                json.WriteString("title", panel.Title);
                break;
        }
        json.WriteEndObject();
    }
}
