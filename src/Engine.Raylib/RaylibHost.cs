using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>The desktop window: real clock, keyboard, mouse and gamepad, drawing and sound.</summary>
public sealed class RaylibHost : Host
{
    static readonly (Key key, KeyboardKey raylib)[] keyMap = BuildKeyMap();
    static readonly Dictionary<int, Key> keyByCode = keyMap.ToDictionary(m => (int)m.raylib, m => m.key);
    static readonly (PadButton pad, GamepadButton raylib)[] padMap =
    {
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    };

    readonly IDrawPass[] passes;
    readonly RaylibWorldCanvas worldCanvas = new();
    readonly RaylibUiCanvas uiCanvas = new();
    readonly Raylib_cs.Color background = new(12, 10, 16, 255);
    int appliedFrameRate = -1;
    DrawRecorder? recorder;

    /// <summary>Opens the window. Make the runtime afterwards with <see cref="OpenAudio"/>'s device and hand it over with <see cref="Attach"/>.</summary>
    public RaylibHost(string title, int width, int height, IEnumerable<IDrawPass> drawPasses)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        passes = drawPasses.ToArray();
    }

    /// <summary>The game's window at 1280 x 720, with sound when the machine has it.</summary>
    public static Host Open(GameDefinition game, string? dataFolder, Action<string> logSink)
    {
        var window = new RaylibHost(game.Title, 1280, 720, game.DrawPasses());
        window.Attach(new Runtime(OpenAudio(), dataFolder, game.ProductName, logSink));
        return window;
    }

    public static IAudioDevice OpenAudio()
    {
        return (IAudioDevice?)RaylibAudioDevice.TryOpen(Log.Line) ?? new SilentAudioDevice();
    }

    public void Attach(Runtime runtime)
    {
        Runtime = runtime;
        runtime.AddService(new FullScreenKey(runtime));
        runtime.application.systemClipboard = Raylib.SetClipboardText;
    }

    /// <summary>Lets go of the runtime without disposing it (its owner does), so the window may draw another.</summary>
    public void Detach() => Runtime = null!;

    public override void Resize(Vector2 size)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        base.Resize(size);
    }

    /// <summary>
    /// Full screen is a borderless window over the whole monitor: no video mode change, so switching is instant. A
    /// size asked for in full screen waits for the window, where it is taken before going full screen again.
    /// </summary>
    public override void ApplyScreen()
    {
        var screen = Runtime.screen;
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (borderless && screen.fullScreen) return;
        if (borderless) Raylib.ToggleBorderlessWindowed();
        base.ApplyScreen();
        if (screen.fullScreen) Raylib.ToggleBorderlessWindowed();
    }

    public override bool ShouldStop => base.ShouldStop || Raylib.WindowShouldClose();

    public override void RunFrame()
    {
        if (appliedFrameRate != Application.targetFrameRate)
        {
            appliedFrameRate = Application.targetFrameRate;
            Raylib.SetTargetFPS(appliedFrameRate);
        }
        ReadInput(Runtime.input);
        BeforeFrame?.Invoke(Runtime.input);
        RunRuntimeFrame(Math.Min(Raylib.GetFrameTime(), 0.25f), paced: true);
        ApplyScreen();
        Raylib.BeginDrawing();
        DrawAll();
        Raylib.EndDrawing();
    }

    void DrawAll()
    {
        Raylib.ClearBackground(background);
        recorder?.Clear(background);
        var target = new DrawTarget(worldCanvas, uiCanvas, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var p in passes)
        {
            p.Draw(Runtime, target);
            // send what is batched to the screen, so a screenshot or the next pass sees it
            Rlgl.DrawRenderBatchActive();
            recorder?.Flush();
        }
    }

    /// <summary>Draws the runtime's present state without showing it yet (benchmarks time this apart from <see cref="Present"/>).</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        DrawAll();
    }

    /// <summary>Shows what <see cref="Draw"/> drew and takes in the window's events.</summary>
    public static void Present() => Raylib.EndDrawing();

    /// <summary>Frames follow one another as fast as they can: no frame rate target and no waiting for the screen.</summary>
    public void RemoveFrameCap()
    {
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        appliedFrameRate = 0;
    }

    /// <summary>Draws and shows one frame, and returns the Raylib calls it made.</summary>
    public DrawCallList RecordFrame()
    {
        recorder = worldCanvas.recorder = uiCanvas.recorder = new DrawRecorder(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            Draw();
            Present();
            return recorder.list;
        }
        finally
        {
            recorder = worldCanvas.recorder = uiCanvas.recorder = null;
        }
    }

    static void ReadInput(InputState s)
    {
        s.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // presses from the keyboard's queue first, so a key let go within the frame still counts
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (keyByCode.TryGetValue(code, out var pressed)) s.QueuePress(pressed);
        foreach (var (key, raylib) in keyMap) s.SetKey(key, Raylib.IsKeyDown(raylib));
        // text as the keyboard's layout makes it, for text fields; characters beyond one UTF-16 unit are not typed
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) s.QueueChar((char)c);
        s.QueuePointer(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        s.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsGamepadAvailable(0))
        {
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            s.PadStick = stick.Length() < 0.15f ? Vector2.Zero : stick;
            foreach (var (pad, raylib) in padMap) s.SetPad(pad, Raylib.IsGamepadButtonDown(0, raylib));
        }
        else s.PadStick = Vector2.Zero;
    }

    public override bool CanScreenshot => true;

    public override bool Screenshot(string path)
    {
        Raylib.BeginDrawing();
        DrawAll();
        // flush what is queued so the capture holds the whole frame
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    public override void Dispose()
    {
        base.Dispose();
        RaylibTextures.UnloadAll();
        Raylib.CloseWindow();
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.D0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        });
        return list.ToArray();
    }
}
