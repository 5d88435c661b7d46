using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// The frame that an X window manager puts round the game's window, read from the windows themselves. SDL knows a
/// frame only from a manager that announces its size, and some (twm among them) never do.
/// </summary>
internal static unsafe partial class XFrame
{
    private const string Xlib = "libX11.so.6";

    /// <summary>The frame's widths on each side, and where the window's own top left corner lies on the screen.</summary>
    public readonly record struct Extents(int Left, int Top, int Right, int Bottom, int X, int Y);

    /// <summary>None off X, or while the window is not on the screen.</summary>
    public static Extents? Of(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        nuint own = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || own == 0)
            return null;

        // The outermost window under the root is the manager's frame, or the game's own window if it has none.
        nuint root = 0, top = own;
        while (true)
        {
            nuint parent, treeRoot, children;
            uint count;
            if (XQueryTree(display, top, &treeRoot, &parent, &children, &count) == 0)
                return null;
            if (children != 0)
                _ = XFree(children);
            root = treeRoot;
            if (parent == root || parent == 0)
                break;
            top = parent;
        }

        if (!Geometry(display, own, out int width, out int height, out _)
            || !Geometry(display, top, out int frameWidth, out int frameHeight, out int border))
            return null;
        int left = 0, above = 0, x, y;
        nuint child;
        if (top != own)
        {
            if (XTranslateCoordinates(display, own, top, 0, 0, &left, &above, &child) == 0)
                return null;
            (left, above) = (left + border, above + border);
        }
        if (XTranslateCoordinates(display, own, root, 0, 0, &x, &y, &child) == 0)
            return null;
        return top == own
            ? new(0, 0, 0, 0, x, y)
            : new(left, above, frameWidth + (2 * border) - left - width, frameHeight + (2 * border) - above - height, x, y);
    }

    private static bool Geometry(nint display, nuint window, out int width, out int height, out int border)
    {
        nuint root;
        int x, y;
        uint w, h, b, depth;
        bool known = XGetGeometry(display, window, &root, &x, &y, &w, &h, &b, &depth) != 0;
        (width, height, border) = ((int)w, (int)h, (int)b);
        return known;
    }

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(nint display, nuint window, nuint* root, nuint* parent, nuint* children, uint* count);

    [LibraryImport(Xlib)]
    private static partial int XFree(nuint data);

    [LibraryImport(Xlib)]
    private static partial int XGetGeometry(nint display, nuint drawable, nuint* root, int* x, int* y, uint* width, uint* height,
        uint* border, uint* depth);

    [LibraryImport(Xlib)]
    private static partial int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, int* toX, int* toY,
        nuint* child);
}
