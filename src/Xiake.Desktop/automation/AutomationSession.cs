/*
 * Serves automation commands read as lines of text. Run feeds each line to Handle, which parses
 * it, lets Dispatch carry it out and sends one answer built in the shared _buffer. Refusals travel
 * up as CommandException and, like malformed JSON, become "ok": false with an "error" text, after
 * which the next line can be read. The loop, scenes and input belong to the platform passed in, so
 * what one command changes is there for the next.
 */
using System.Text;
using System.Text.Json;
using Xiake.Desktop.Host;
using Xiake.Desktop.Render;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Automation;

// The automation protocol: one JSON command per input line, one JSON answer per output line.
// Commands act between frames on the main thread, as the player's input would.
public sealed partial class AutomationSession
{
    /// <summary>
    /// Bounds "n" for "ticks" as well as for "frames".
    /// </summary>
    private const int MostFramesPerCommand = 1_000_000;

    private readonly GamePlatform _platform;
    private readonly TextWriter _output;
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Chinese texts stay readable; quotes, control characters and line breaks are still escaped.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly System.Buffers.ArrayBufferWriter<byte> _buffer = new(4096);

    public AutomationSession(GamePlatform platform, TextWriter output)
    {
        _platform = platform;
        _output = output;
    }

    /// <summary>
    /// Run tests this before each read, so lines after "quit" stay unread, while "quit" itself
    /// still gets its answer.
    /// </summary>
    public bool QuitRequested { get; private set; }

    // Reads commands until "quit" or the end of the input.
    public void Run(TextReader input)
    {
        while (!QuitRequested && input.ReadLine() is { } line)
        {
            // A blank line gets no answer at all, which matters to a client that pairs answers
            // with lines.
            if (line.Trim().Length == 0) continue;
            Handle(line);
        }
    }

    public void Handle(string line)
    {
        // The buffer is reused between commands; without this the previous answer would be sent
        // again in front of the new one.
        _buffer.Clear();
        // The writer has to be disposed before _buffer is read below, because disposing it flushes
        // the last bytes into the buffer.
        using (var json = new Utf8JsonWriter(_buffer, WriterOptions))
        {
            json.WriteStartObject();
            try
            {
                // The element given to Dispatch is valid only until doc is disposed at the end of
                // this block, so a command must not keep it.
                using var doc = JsonDocument.Parse(line);
                Dispatch(doc.RootElement, json);
            }
            catch (JsonException e)
            {
                Fail(json, $"malformed JSON: {e.Message}");
            }
            catch (CommandException e)
            {
                Fail(json, e.Message);
            }
            json.WriteEndObject();
        }
        _output.WriteLine(Encoding.UTF8.GetString(_buffer.WrittenSpan));
        // A client that waits for this answer before sending its next command would hang if the
        // line stayed in the writer's buffer.
        _output.Flush();
    }

    private void Dispatch(JsonElement command, Utf8JsonWriter json)
    {
        // This test comes first because TryGetProperty throws InvalidOperationException, not
        // CommandException, on anything but an object, for example [1].
        if (command.ValueKind != JsonValueKind.Object) throw new CommandException("a command is a JSON object");
        string cmd = String(command, "cmd");
        switch (cmd)
        {
            case "frames":
                _platform.Loop.RunFrames(Count(command));
                Ok(json);
                WriteClock(json);
                break;
            case "ticks":
                _platform.Loop.RunTicks(Count(command));
                Ok(json);
                WriteClock(json);
                break;
            case "dump":
                // Having no scene yet is not an error here, unlike for the control commands: the
                // answer has a null "scene" and an empty "nodes" array.
                var scene = _platform.Scenes.Current;
                Ok(json);
                json.WriteString("scene", scene?.Name);
                if (scene != null) TreeDump.Write(json, scene.Root, Window(command));
                else { json.WriteStartArray("nodes"); json.WriteEndArray(); }
                break;
            case "click": Click(command); Ok(json); break;
            // Type runs before WriteString is entered, so when it refuses, no "text" has been
            // written to the answer. "slide" relies on the same order.
            case "type": json.WriteString("text", Type(command)); Ok(json); break;
            case "slide": json.WriteNumber("value", Slide(command)); Ok(json); break;
            case "toggle": Toggle(command); Ok(json); break;
            case "choose": Choose(command); Ok(json); break;
            case "quit":
                QuitRequested = true;
                Ok(json);
                break;
            default: throw new CommandException($"unknown command '{cmd}'");
        }
    }

    // The window whose pixels the dump reports: the one given, else the default window of the
    // screen the game is first tried on.
    private static CanvasFit Window(JsonElement command)
    {
        // The default applies only when both sizes are missing; with just one given, Whole refuses
        // the absent other.
        if (!command.TryGetProperty("width", out _) && !command.TryGetProperty("height", out _))
        {
            var placement = WindowPlacement.Default(WindowPlacement.ReferenceScreenWidth, WindowPlacement.ReferenceScreenHeight);
            return CanvasFit.For(placement.Width, placement.Height);
        }
        int width = Whole(command, "width"), height = Whole(command, "height");
        if (width < 1 || height < 1 || width > 16384 || height > 16384)
            throw new CommandException("\"width\" and \"height\" must be from 1 to 16384");
        return CanvasFit.For(width, height);
    }

    /// <summary>
    /// The kind is tested before TryGetInt32, which throws on a value that is not a number. So 800
    /// passes, while 3.5 and "800" are refused.
    /// </summary>
    private static int Whole(JsonElement command, string name) =>
        command.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)
            ? n
            : throw new CommandException($"\"{name}\" must be a whole number");

    private void WriteClock(Utf8JsonWriter json)
    {
        json.WriteNumber("frame", _platform.Loop.FrameCount);
        json.WriteNumber("tick", _platform.Loop.TickCount);
    }

    private static void Ok(Utf8JsonWriter json) => json.WriteBoolean("ok", true);

    private static void Fail(Utf8JsonWriter json, string error)
    {
        json.WriteBoolean("ok", false);
        json.WriteString("error", error);
    }

    private static int Count(JsonElement command)
    {
        if (!command.TryGetProperty("n", out var n) || n.ValueKind != JsonValueKind.Number || !n.TryGetInt32(out int count))
            throw new CommandException("\"n\" must be a whole number");
        if (count < 0 || count > MostFramesPerCommand)
            throw new CommandException($"\"n\" must be from 0 to {MostFramesPerCommand}");
        return count;
    }

    /// <summary>
    /// A JSON null has its own kind and is refused like a missing property, so GetString cannot
    /// return null here; an empty string passes.
    /// </summary>
    private static string String(JsonElement command, string name) =>
        command.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new CommandException($"\"{name}\" must be a string");

    /// <summary>
    /// The message reaches the client word for word as "error", so it should make sense to whoever
    /// wrote the command.
    /// </summary>
    private sealed class CommandException(string message) : Exception(message);
}
