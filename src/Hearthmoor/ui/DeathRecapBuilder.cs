using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the death recap: a framed card with what killed the player over a table of the run's numbers, each
/// row a muted caption on the left and its value on the right, the floor, kills and time with a gold "BEST" mark
/// that shows when the run beat the record.
/// </summary>
public static class DeathRecapBuilder
{
    public const string CardName = "DeathRecap";
    public static readonly Vector2 Size = new(540, 258);
    const float RowTop = -74, RowGap = 32, Inset = 36, BestWidth = 76;

    static readonly Color Blood = new(224, 74, 58);

    /// <summary>The card under the parent, at the position from the anchor; it shows and hides with its parent.</summary>
    public static DeathRecap Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var card = HudArt.Framed(parent, CardName, anchor, position, Size, "ui_panel", 8).sceneObject;
        var recap = card.AddComponent<DeathRecap>();
        recap.killedByText = HudArt.Caption(card, "KilledBy", Ui.Top, new Vector2(0, -26), new Vector2(Size.X - 2 * Inset, 32), "", 26, color: Blood);
        recap.floorText = Row(card, 0, "Floor", "Deepest dungeon level", out recap.floorBest);
        recap.killsText = Row(card, 1, "Kills", "Enemies killed", out recap.killsBest);
        recap.goldText = Row(card, 2, "Gold", "Gold gained", out _, marksBest: false);
        recap.xpText = Row(card, 3, "Experience", "Experience gained", out _, marksBest: false);
        recap.timeText = Row(card, 4, "Time", "Time of the run", out recap.timeBest);
        return recap;
    }

    /// <summary>One row: its caption, its value named after the row and, for a record the run may beat, the mark.</summary>
    static Label Row(SceneObject card, int index, string name, string caption, out SceneObject? best, bool marksBest = true)
    {
        float y = RowTop - index * RowGap;
        float width = Size.X - 2 * Inset;
        HudArt.Caption(card, name + "Caption", Ui.Top, new Vector2(0, y), new Vector2(width, 28), caption, 20, HorizontalAlign.Left, HudArt.Muted);
        // the value ends where the mark begins, so a long value never runs under it
        var value = HudArt.Caption(card, name, Ui.Top, new Vector2(-BestWidth / 2, y), new Vector2(width - BestWidth, 28), "", 22, HorizontalAlign.Right);
        best = null;
        if (marksBest)
        {
            best = HudArt.Caption(card, name + "Best", Ui.Top, new Vector2(width / 2 - BestWidth / 2 + 6, y), new Vector2(BestWidth - 12, 28),
                                  "BEST", 16, color: HudArt.Gold).sceneObject;
            best.SetActive(false);
        }
        return value;
    }
}
