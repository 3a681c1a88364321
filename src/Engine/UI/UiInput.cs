using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer side of the UI, one per runtime, made on first use. Before each frame's behaviours it finds the
/// topmost UI object under the pointer, hands presses and releases to widgets (a button clicks when the pointer
/// comes up over the same button it went down on, like a tap), then lets the sticks and pads work out their values.
/// </summary>
public sealed class UiInput : IFrameService
{
    readonly Runtime runtime;
    internal readonly List<Canvas> canvases = new();
    readonly List<UiWidget> widgets = new();
    readonly List<UiWidget> ticking = new();
    SceneObject? underPointer;
    bool pressStartedOnUi;

    UiInput(Runtime runtime) { this.runtime = runtime; }

    public static UiInput For(Runtime runtime)
    {
        var found = runtime.GetService<UiInput>();
        if (found != null) return found;
        found = new UiInput(runtime);
        runtime.AddService(found);
        return found;
    }

    /// <summary>The widget the held pointer went down on.</summary>
    public UiWidget? Captured { get; private set; }

    /// <summary>The widget under the pointer (or the one whose child is).</summary>
    public UiWidget? Hovered { get; private set; }

    /// <summary>The pointer is over something of the UI that catches it, or the press in progress began on the UI.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Live canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void Add(UiWidget w)
    {
        if (!widgets.Contains(w)) widgets.Add(w);
    }

    internal void Remove(UiWidget w)
    {
        widgets.Remove(w);
        if (Captured == w) Captured = null;
        if (Hovered == w) Hovered = null;
    }

    public void BeforeFrame()
    {
        SortCanvases();
        var input = runtime.input;
        if (Captured != null && !Captured.IsInteractable) Captured = null;
        underPointer = HitTest(input.PointerPosition);
        Hovered = WidgetFor(underPointer);

        // a release and a press in one frame with the pointer ending down: the old press ended first
        bool upThenDown = input.PointerReleased && input.PointerPressed && input.PointerHeld;
        if (upThenDown) Release();
        if (input.PointerPressed) Press();
        if (input.PointerReleased && !upThenDown) Release();
        PointerOverUi = underPointer != null || (pressStartedOnUi && (input.PointerHeld || input.PointerReleased));

        // a tick may switch widgets off or on: walk this frame's widgets once each, skipping those gone meanwhile
        ticking.Clear();
        ticking.AddRange(widgets);
        for (int i = ticking.Count - 1; i >= 0; i--)
            if (ticking[i].isActiveAndEnabled) ticking[i].Tick();
    }

    public void AfterFrame() { }

    void Press()
    {
        pressStartedOnUi = underPointer != null;
        Captured = null;
        if (Hovered is not { IsInteractable: true } target) return;
        Captured = target;
        target.TakeMenuFocus();
        target.PointerDown();
    }

    void Release()
    {
        var target = Captured;
        Captured = null;
        target?.PointerUp(Hovered == target);
    }

    /// <summary>Stable by the order canvases were switched on, so equal sort orders never swap places.</summary>
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortOrder > c.sortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>The topmost object under a window point that catches the pointer: later canvases and later children first.</summary>
    SceneObject? HitTest(Vector2 window)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = HitTree(canvas.sceneObject, canvas.WindowToCanvas(window), canvas.sceneObject);
            if (hit != null) return hit;
        }
        return null;
    }

    static SceneObject? HitTree(SceneObject o, Vector2 p, SceneObject root)
    {
        if (!o.activeInHierarchy) return null;
        // every frame visits every object of every canvas, so one look at the component list finds what the test
        // needs, instead of a generic look-up per kind
        var comps = o.components;
        bool grouped = false, catches = false;
        UiRect? area = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Canvas { destroyed: false } && o != root) return null;
            if (!grouped && c is CanvasGroup { destroyed: false } g)
            {
                grouped = true;
                if (g.isActiveAndEnabled && !g.blocksRaycasts) return null;
            }
            area ??= c as UiRect;
            catches |= c is UiWidget { isActiveAndEnabled: true } || c is Graphic { isActiveAndEnabled: true, raycastTarget: true };
        }
        var kids = o.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(kids[i], p, root);
            if (hit != null) return hit;
        }
        return catches && area != null && area.rect.Contains(p) ? o : null;
    }

    /// <summary>The widget on the object or the nearest ancestor that has one, so a button's icon works the button.</summary>
    static UiWidget? WidgetFor(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiWidget w && w.isActiveAndEnabled) return w;
            if (o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }
}
