using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sugarfall.Desktop.Audio;
using Sugarfall.Desktop.Drawing;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop;

/// <summary>
/// The window around a running game: a portrait view of the game's screen size drawn letterboxed
/// into a resizable window, the mouse mapped into the view, Escape as the back key, F11 for full
/// screen, real frame time into the game's frame loop, focus changes as pauses, and an optional
/// capture of the view to a PNG file.
/// </summary>
internal sealed class DesktopHost
{
    private const int WindowWidth = 576, WindowHeight = 1024;
    private const float MaxFrameTime = 0.1f;

    private readonly GameContext ctx;
    private readonly DesktopOptions options;
    private readonly Stopwatch clock;
    private double sceneLoaded;

    public DesktopHost(GameContext ctx, DesktopOptions options, Stopwatch clock)
    {
        this.ctx = ctx;
        this.options = options;
        this.clock = clock;
    }

    /// <summary>Opens the window, runs <paramref name="scene"/> until the window closes or the game quits; the exit code.</summary>
    public int Run(string scene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Sprites are painted and the font's glyphs made on the thread pool while the window comes up.
        var painter = SpritePainter.Start(ctx);
        var font = TextDrawer.Prepare();
        // The sound device needs no window: it is open before the scene is built, so the scene's
        // first sounds reach it. The sounds are made once the first frame is up, so that the first
        // frame's work has the cores.
        var tStart = clock.Elapsed.TotalSeconds;
        var audio = RaylibAudioBackend.TryOpen(ctx);
        if (audio != null) ctx.Audio = audio;
        var tAudio = clock.Elapsed.TotalSeconds;
        // The scene is built on a worker while this thread opens the window: nothing else touches the
        // game until the window is up, and a scene needs no window to be built.
        var building = Task.Run(() =>
        {
            var t0 = clock.Elapsed.TotalSeconds;
            using (ctx.Enter())
            {
                ctx.Scenes.LoadSceneNow(scene);
                // What the first frame will show is painted before the rest.
                try { painter.Prefer(Renderer.SpritesShown(ctx)); }
                catch (Exception e) { ctx.Log.Exception("listing the first frame's sprites", e); }
            }
            sceneLoaded = clock.Elapsed.TotalSeconds - t0;
        });
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Sugarfall");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("sugarfall: could not open a window (no OpenGL 3.3 display?)");
            try { building.Wait(); }
            catch (AggregateException) { } // the window is the problem reported
            audio?.Dispose();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "close"
        var icon = AppIcon.Paint();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        Raylib.SetWindowMinSize(WindowWidth / 4, WindowHeight / 4);
        var fps = ctx.Clock.TargetFrameRate;
        Raylib.SetTargetFPS(fps);

        // A capture is of the game's whole screen; otherwise the view is drawn at the size it is shown.
        var view = options.CapturePath != null ? ViewTarget.Load(ctx.Screen.Width, ctx.Screen.Height) : ShownView(WindowWidth, WindowHeight);
        if (!ViewTarget.IsWindow(view)) Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);

        Renderer? renderer = null;
        var exitCode = 0;
        try
        {
            var tWindow = clock.Elapsed.TotalSeconds;
            renderer = new Renderer(ctx, view, painter, font);
            var tFont = clock.Elapsed.TotalSeconds;
            building.GetAwaiter().GetResult();
            ctx.Log.Write($"start-up===>sound device {tAudio - tStart:0.00} s, window at {tWindow:0.00} s, font {renderer.Text.FontName} {tFont - tWindow:0.00} s, scene ready at {clock.Elapsed.TotalSeconds:0.00} s, {painter.Count} sprites painting");
            exitCode = Loop(renderer, audio, fps, new StartupSettling(ctx, renderer.Textures));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"sugarfall: {e}");
            exitCode = 1;
        }
        finally
        {
            ctx.Loop.Quit();
            // The renderer may have moved to a view of another size.
            if (renderer != null) view = renderer.View;
            renderer?.Dispose();
            audio?.Dispose();
            ctx.Audio = Sugarfall.Engine.Audio.NullAudioBackend.Instance;
            ViewTarget.Unload(view);
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    // The view shown in a window of sw×sh pixels: the window itself when the game's shape fills it,
    // else a texture of the largest size of that shape that fits, letterboxed.
    private RenderTexture2D ShownView(int sw, int sh)
    {
        var size = ViewSize(sw, sh);
        if (size == (sw, sh)) return ViewTarget.Window(size);
        var view = ViewTarget.Load(size);
        Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        return view;
    }

    // The largest size of the game screen's shape that fits a window of sw×sh pixels.
    private (int W, int H) ViewSize(int sw, int sh)
    {
        int w = ctx.Screen.Width, h = ctx.Screen.Height;
        var scale = MathF.Min(sw / (float)w, sh / (float)h);
        return (Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));
    }

    private int Loop(Renderer renderer, RaylibAudioBackend? audio, int fps, StartupSettling settling)
    {
        var last = clock.Elapsed.TotalSeconds;
        var firstFrame = true;
        var sawFocus = false;
        var focused = true;
        var fixedView = options.CapturePath != null;
        int w = ctx.Screen.Width, h = ctx.Screen.Height;
        // Frame statistics want the cost of a frame, so the frame-rate wait is taken away.
        var stats = options.FrameStats ? new FrameStats(ctx.Log) : null;
        var autoplay = options.Autoplay ? new Autoplay(ctx, options.Seed ?? 1) : null;
        Action draw = stats == null ? renderer.Draw : () => { stats.MarkDrawStart(); renderer.Draw(); };
        var manners = new WindowManners(ctx);
        // A capture is of a window of known size.
        if (options.CapturePath == null) manners.Restore();
        var keys = new KeyEdges { ToggleFullScreen = manners.Toggle };
        // Every click, however quick, where the X server can tell; else the button state once a frame.
        using var buttons = X11ButtonEdges.TryOpen();
        ctx.Log.Write(buttons != null ? "mouse buttons===>from the X server, every press" : "mouse buttons===>state once a frame");
        if (stats != null) Raylib.SetTargetFPS(0);

        // A terminate signal closes the window as its close button does (the figures are still logged).
        var terminated = false;
        using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            terminated = true;
        });
        // Frame lengths are whole ticks of a replay's clock, the rounding carried on, so a recorded attempt keeps them exactly.
        var carried = 0.0;
        var replaying = Playback != null;
        while (!Raylib.WindowShouldClose() && !ctx.QuitRequested && !Volatile.Read(ref terminated))
        {
            // While a replay plays, the recorded inputs are the game's only ones.
            if (!replaying)
            {
                keys.Poll(ctx.Input);
                KeyboardText.Read(ctx.Input);
            }

            // Letterbox: the largest view of the right shape, centred; the mouse is mapped back into
            // the game's screen. The view follows the window's size (a capture keeps the full size).
            int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
            var (vw, vh) = ViewSize(sw, sh);
            var view = renderer.View;
            if (!fixedView && (view.Texture.Width != vw || view.Texture.Height != vh || ViewTarget.IsWindow(view) != ((vw, vh) == (sw, sh))))
            {
                renderer.Retarget(ShownView(sw, sh));
                ViewTarget.Unload(view);
                view = renderer.View;
            }
            var scale = fixedView ? MathF.Min(sw / (float)w, sh / (float)h) : vh / (float)h;
            float dw = fixedView ? w * scale : vw, dh = fixedView ? h * scale : vh;
            var dest = new Rectangle((int)((sw - dw) / 2), (int)((sh - dh) / 2), dw, dh);
            Raylib.SetMouseOffset(-(int)dest.X, -(int)dest.Y);
            Raylib.SetMouseScale(1 / scale, 1 / scale);
            var mouse = Raylib.GetMousePosition();
            // The game's screen has its origin at the lower left, y up.
            var pointer = new Vector2(mouse.X, h - mouse.Y);
            // While a replay plays, the recorded inputs are the game's only ones; while the game
            // plays itself, its moves are.
            if (replaying) { }
            else if (autoplay != null && autoplay.Drive(ctx.Input)) { }
            else if (buttons != null) buttons.Poll(ctx.Input, pointer);
            else
            {
                var left = Raylib.IsMouseButtonDown(MouseButton.Left);
                var right = Raylib.IsMouseButtonDown(MouseButton.Right);
                ctx.Input.SetPointer(pointer, left || right, left ? 0 : 1);
            }

            // Focus is only trusted once seen: a window without a window manager may never get it.
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused) sawFocus = true;
            if (sawFocus && nowFocused != focused)
            {
                focused = nowFocused;
                ctx.Loop.SetPaused(!focused);
            }

            var now = clock.Elapsed.TotalSeconds;
            var real = Math.Clamp(now - last, 0, MaxFrameTime) + carried;
            var ticks = Math.Round(real * Replay.TicksPerSecond);
            carried = real - ticks / Replay.TicksPerSecond;
            var dt = (float)(ticks / Replay.TicksPerSecond);
            last = now;
            if (replaying) replaying = NextReplayFrame(ref dt);

            if (options.CapturePath == null) manners.Tick();
            stats?.Begin();
            Raylib.BeginDrawing();
            ctx.Loop.RunFrame(dt, draw);
            stats?.MarkDrawn();
            // The bars of the letterbox only: a view that fills the window leaves nothing to clear.
            if (dest.X > 0 || dest.Y > 0 || dest.Width < sw || dest.Height < sh) Raylib.ClearBackground(new Color(0, 0, 0, 255));
            // An opaque view replaces what it covers: blending it would change nothing and cost a read per pixel.
            // A view drawn straight into the window is already there.
            var opaque = renderer.ViewOpaque;
            if (!ViewTarget.IsWindow(view))
            {
                if (opaque) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableColorBlend(); }
                Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, view.Texture.Width, -view.Texture.Height), dest, Vector2.Zero, 0, new Color(255, 255, 255, 255));
                if (opaque) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableColorBlend(); }
            }
            Raylib.EndDrawing();
            stats?.End(renderer.Overdraw);
            audio?.Pump();
            // Frame statistics are about play: the frames of start-up are left out.
            if (settling.Step(audio)) stats?.Restart();

            if (firstFrame)
            {
                firstFrame = false;
                settling.SoundsMade = audio?.WarmClips() ?? Task.CompletedTask;
                var t = renderer.Textures;
                ctx.Log.Write($"first frame===>{clock.Elapsed.TotalSeconds:0.000} s after start (scene built in {sceneLoaded:0.000} s, {t.UploadCount} textures uploaded in {t.UploadSeconds:0.000} s, {t.LatePaintCount} painted late in {t.LatePaintSeconds:0.000} s)");
            }
            if (stats == null && ctx.Clock.TargetFrameRate != fps)
            {
                fps = ctx.Clock.TargetFrameRate;
                Raylib.SetTargetFPS(fps);
            }
            if (options.CapturePath != null && ctx.Clock.UnscaledTime + Clock.Epsilon >= options.CaptureAfter)
            {
                stats?.Report();
                return Capture(renderer.View, options.CapturePath);
            }
        }
        stats?.Report();
        if (options.CapturePath == null) manners.Save();
        return 0;
    }

    /// <summary>A replay to play back instead of the player's input.</summary>
    public ReplayPlayback? Playback { get; init; }

    // The replay's inputs and length for the next frame; false once it is over (the end is logged, checked).
    private bool NextReplayFrame(ref float dt)
    {
        using var _ = ctx.Enter();
        if (Playback!.NextFrame(ctx.Input, out var recorded, out var error))
        {
            dt = recorded;
            return true;
        }
        var differs = error ?? Playback.Compare(Sugarfall.Engine.Objects.SceneObject.FindFirst<GameScene>()!);
        ctx.Log.Write(differs == null ? $"replay played===>{Playback.Played} frames, ended as recorded" : $"replay played===>{Playback.Played} frames, differs: {differs}");
        return false;
    }

    /// <summary>Writes the view as it was last drawn to a PNG file; 0 when written.</summary>
    private int Capture(RenderTexture2D view, string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = Raylib.LoadImageFromTexture(view.Texture);
        Raylib.ImageFlipVertical(ref img); // render textures are stored upside down
        var ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (!ok)
        {
            Console.Error.WriteLine($"sugarfall: could not write {path}");
            return 1;
        }
        ctx.Log.Write($"captured===>{path} at {ctx.Clock.UnscaledTime:0.00} s of game time");
        return 0;
    }
}
