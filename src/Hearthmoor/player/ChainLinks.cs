using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Draws a rope line as a chain: link sprites laid along its two ends while the line is shown. The links are made
/// once; the ones a short chain does not need are hidden.
/// </summary>
public sealed class ChainLinks : Behaviour
{
    public LineRenderer? line;
    /// <summary>Units between two links.</summary>
    public float spacing = 0.22f;
    public int maxLinks = 48;
    public int sortingOrder = ProjectileTemplates.SortingOrder;

    [NonSerialized] SpriteRenderer[] links = Array.Empty<SpriteRenderer>();

    protected override void Awake()
    {
        var sprite = SpriteBank.Get("chain_link");
        links = new SpriteRenderer[maxLinks];
        for (int i = 0; i < maxLinks; i++)
        {
            var link = new SceneObject("Link", sceneObject).AddComponent<SpriteRenderer>();
            link.sprite = sprite;
            link.sortingOrder = sortingOrder;
            link.enabled = false;
            links[i] = link;
        }
    }

    protected override void LateUpdate()
    {
        int shown = 0;
        if (line != null && line.enabled && line.positionCount >= 2)
        {
            var a = line.positions[0];
            var b = line.positions[line.positionCount - 1];
            float length = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            shown = Math.Min(links.Length, (int)(length / spacing));
            for (int i = 0; i < shown; i++)
            {
                float t = (i + 0.5f) / shown;
                links[i].transform.position = Vector3.Lerp(a, b, t);
                links[i].enabled = true;
            }
        }
        for (int i = shown; i < links.Length; i++) links[i].enabled = false;
    }
}
