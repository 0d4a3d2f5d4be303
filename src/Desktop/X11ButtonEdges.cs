using System.Numerics;
using System.Runtime.InteropServices;
using Sugarfall.Engine.Input;

namespace Sugarfall.Desktop;

/// <summary>
/// Mouse button presses and releases of the window, every one of them, read from the X server on a
/// connection of our own. The window library only tells the button's state once a frame, so a click
/// pressed and released between two frames would be lost; here each press and release arrives as it
/// happened. The raw button events of the whole screen are watched (any client may watch them, unlike
/// the window's own button events, which belong to the window library's connection); a press counts when
/// the pointer is over our window and no other window covers it there, and its release counts wherever
/// it happens. When the X server, its input extension or our window can't be had, <see cref="TryOpen"/>
/// gives null and the host reads the button state as before.
/// </summary>
internal sealed unsafe partial class X11ButtonEdges : IDisposable
{
    private const string LibX11 = "libX11.so.6", LibXi = "libXi.so.6";
    private const int GenericEvent = 35, XIRawButtonPress = 15, XIRawButtonRelease = 16, XIAllMasterDevices = 1;
    // X buttons: 1 is the left, 3 the right (2 the middle, 4 to 7 the wheel, which the game does not take as presses).
    private const int LeftButton = 1, RightButton = 3;
    private const nuint XACardinal = 6;

    // Errors on our connection (a window gone, say) are noted and passed over; the window library's
    // connection keeps the handler it had.
    private static nint watched;
    private static bool failed;
    private static delegate* unmanaged<nint, nint, int> previousHandler;

    private readonly nint display;
    private readonly nuint root, window;
    private readonly int opcode;
    private bool leftHeld, rightHeld;
    // The button that holds the pointer for the game: 0 the left, 1 the right.
    private int holding;

    private X11ButtonEdges(nint display, nuint root, nuint window, int opcode)
    {
        this.display = display;
        this.root = root;
        this.window = window;
        this.opcode = opcode;
    }

    // Some button is held, by the presses and releases seen so far.
    private bool Held => leftHeld || rightHeld;

    /// <summary>Watches the buttons of the open window; null where that can't be done.</summary>
    public static X11ButtonEdges? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static X11ButtonEdges? Open()
    {
        var display = XOpenDisplay(null);
        if (display == 0) return null;
        int opcode, ev, err, major = 2, minor = 2;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            // Raw events reach every client watching them, whoever holds the pointer, from version 2.1 on.
            if (XQueryExtension(display, name, &opcode, &ev, &err) == 0 || XIQueryVersion(display, &major, &minor) != 0 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
        }
        watched = display;
        failed = false;
        if (previousHandler == null) previousHandler = XSetErrorHandler(&OnError);
        var root = XDefaultRootWindow(display);
        var window = FindOurWindow(display, root);
        var watch = new X11ButtonEdges(display, root, window, opcode);
        var top = window == 0 ? 0 : watch.TopLevel();
        var mask = stackalloc byte[4];
        mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var select = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
        XISelectEvents(display, root, &select, 1);
        XSync(display, 0);
        if (top == 0 || failed)
        {
            watch.Dispose();
            return null;
        }
        return watch;
    }

    /// <summary>
    /// Queues the presses and releases since the last call, in order, at <paramref name="position"/> (the
    /// pointer in the game's screen): each change of "some button held", with the button that holds it.
    /// </summary>
    public void Poll(InputState input, Vector2 position)
    {
        XEvent e;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &e);
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode) continue;
            if (cookie->EvType is not (XIRawButtonPress or XIRawButtonRelease) || XGetEventData(display, cookie) == 0) continue;
            var button = ((XIRawEvent*)cookie->Data)->Detail;
            var press = cookie->EvType == XIRawButtonPress;
            XFreeEventData(display, cookie);
            if (button is not (LeftButton or RightButton)) continue;
            var wasHeld = Held;
            ref var held = ref button == LeftButton ? ref leftHeld : ref rightHeld;
            // A press elsewhere on the screen is not ours; nor is its release.
            if (press == held || (press && !PointerOverWindow())) continue;
            held = press;
            if (Held == wasHeld) continue;
            if (press) holding = button == LeftButton ? 0 : 1;
            input.QueuePointer(position, press, holding);
        }
        input.MovePointer(position);
    }

    // The pointer is inside our window and the top-level window under it is ours.
    private bool PointerOverWindow()
    {
        nuint r, child;
        int rx, ry, wx, wy;
        uint m;
        failed = false;
        if (XQueryPointer(display, root, &r, &child, &rx, &ry, &wx, &wy, &m) == 0 || child == 0) return false;
        var top = TopLevel();
        if (top == 0 || child != top) return false;
        XWindowAttributes a;
        if (XQueryPointer(display, window, &r, &child, &rx, &ry, &wx, &wy, &m) == 0 || XGetWindowAttributes(display, window, &a) == 0 || failed) return false;
        return wx >= 0 && wy >= 0 && wx < a.Width && wy < a.Height;
    }

    // The window library's handle is its own, not the X window: ours is the largest window near the top of
    // the tree that carries this process's id (the window library sets it; its helper window is 1×1).
    private static nuint FindOurWindow(nint display, nuint root)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8) atom = XInternAtom(display, name, 1);
        if (atom == 0) return 0;
        var pid = (nuint)Environment.ProcessId;
        nuint best = 0;
        long bestArea = 0;
        var level = new List<nuint> { root };
        for (var depth = 0; depth < 3 && level.Count > 0; depth++)
        {
            var next = new List<nuint>();
            foreach (var w in level)
            {
                nuint r, parent;
                nuint* children;
                uint count;
                failed = false;
                if (XQueryTree(display, w, &r, &parent, &children, &count) == 0 || failed) continue;
                for (var i = 0; i < count; i++) next.Add(children[i]);
                if (children != null) XFree(children);
            }
            foreach (var w in next)
            {
                nuint type, items, after;
                int format;
                byte* data;
                failed = false;
                // A 32-bit property comes back as one long per item.
                if (XGetWindowProperty(display, w, atom, 0, 1, 0, XACardinal, &type, &format, &items, &after, &data) != 0 || failed) continue;
                var mine = data != null && items == 1 && format == 32 && *(nuint*)data == pid;
                if (data != null) XFree(data);
                XWindowAttributes a;
                if (!mine || XGetWindowAttributes(display, w, &a) == 0 || failed) continue;
                var area = (long)a.Width * a.Height;
                if (area > bestArea)
                {
                    best = w;
                    bestArea = area;
                }
            }
            level = next;
        }
        return best;
    }

    // Our window's ancestor just below the root (the window manager's frame, when there is one); 0 on failure.
    private nuint TopLevel()
    {
        var w = window;
        for (var depth = 0; depth < 16; depth++)
        {
            nuint r, parent;
            nuint* children;
            uint count;
            failed = false;
            if (XQueryTree(display, w, &r, &parent, &children, &count) == 0 || failed) return 0;
            if (children != null) XFree(children);
            if (parent == r || parent == 0) return w;
            w = parent;
        }
        return 0;
    }

    /// <summary>Closes our connection to the X server.</summary>
    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        if (watched == display) watched = 0;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        if (display == watched)
        {
            failed = true;
            return 0;
        }
        return previousHandler != null ? previousHandler(display, error) : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // Big enough for any event (Xlib's XEvent is 24 longs).
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XEvent;

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport(LibX11)] private static partial nint XOpenDisplay(byte* name);
    [LibraryImport(LibX11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(LibX11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(LibX11)] private static partial int XQueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError);
    [LibraryImport(LibX11)] private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
    [LibraryImport(LibX11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(LibX11)] private static partial int XPending(nint display);
    [LibraryImport(LibX11)] private static partial int XNextEvent(nint display, XEvent* e);
    [LibraryImport(LibX11)] private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);
    [LibraryImport(LibX11)] private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [LibraryImport(LibX11)] private static partial int XQueryPointer(nint display, nuint w, nuint* root, nuint* child, int* rootX, int* rootY, int* winX, int* winY, uint* mask);
    [LibraryImport(LibX11)] private static partial int XQueryTree(nint display, nuint w, nuint* root, nuint* parent, nuint** children, uint* count);
    [LibraryImport(LibX11)] private static partial int XGetWindowAttributes(nint display, nuint w, XWindowAttributes* attributes);
    [LibraryImport(LibX11)] private static partial int XFree(void* data);
    [LibraryImport(LibX11)] private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);
    [LibraryImport(LibX11)]
    private static partial int XGetWindowProperty(nint display, nuint w, nuint property, nint offset, nint length, int delete, nuint type,
        nuint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, byte** data);
    [LibraryImport(LibXi)] private static partial int XIQueryVersion(nint display, int* major, int* minor);
    [LibraryImport(LibXi)] private static partial int XISelectEvents(nint display, nuint w, XIEventMask* masks, int count);
}
