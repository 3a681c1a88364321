using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Eases an element in when it first shows: from a start scale and position to the ones it was built with. It runs
/// on real time, so popups that stop the game still open smoothly. For a UI element the position is its anchored
/// position and the scale sizes its whole subtree; for a world object they are its local position and scale.
/// </summary>
public class AnimatedEntry : Behaviour
{
    public float effectTime = 1f;
    public Vector3 startScale = new(0.5f, 0.5f, 1f);
    public Vector3 startPos;
    public AnimationCurve scaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve posCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Vector3 endScale, endPos;

    [NonSerialized] UiRect? rect;
    [NonSerialized] UiLayoutScale? layout;

    protected override void Start()
    {
        rect = GetComponent<UiRect>();
        if (rect != null)
        {
            layout = new UiLayoutScale(rect);
            endPos = new Vector3(rect.anchoredPosition, 0f);
            endScale = Vector3.One;
        }
        else
        {
            endPos = transform.localPosition;
            endScale = transform.localScale;
        }
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        Apply(startPos, startScale);
        float elapsed = 0f, progress = 0f;
        float last = Time.unscaledTime;
        while (progress < 1f)
        {
            float now = Time.unscaledTime;
            elapsed += now - last;
            last = now;
            progress = effectTime > 0f ? Math.Clamp(elapsed / effectTime, 0f, 1f) : 1f;
            // curve values are not clamped: a curve above 1 overshoots and settles back
            var scale = startScale + (endScale - startScale) * Eval(scaleCurve, progress);
            var pos = startPos + (endPos - startPos) * Eval(posCurve, progress);
            Apply(pos, scale);
            yield return null;
        }
        Apply(endPos, endScale);
        yield return null;
    }

    static float Eval(AnimationCurve curve, float t) => curve?.Evaluate(t) ?? t;

    void Apply(Vector3 pos, Vector3 scale)
    {
        if (rect == null || layout == null)
        {
            transform.localPosition = pos;
            transform.localScale = scale;
            return;
        }
        rect.anchoredPosition = new Vector2(pos.X, pos.Y);
        layout.Apply(new Vector2(scale.X, scale.Y));
    }
}
