using Engine;

namespace Hearthmoor;

/// <summary>
/// A page of the pause menu's skill book: each skill's level and what it does, green once learnt, with its price
/// while it is not. The lines are written as the page opens, so they show what was bought since.
/// </summary>
public sealed class SkillBookPage : Behaviour
{
    static readonly Color Learnt = new(159, 216, 88);

    public SkillRow[] skills = Array.Empty<SkillRow>();
    public Label[] lines = Array.Empty<Label>();

    protected override void OnEnable()
    {
        for (int i = 0; i < Math.Min(skills.Length, lines.Length); i++)
        {
            var skill = skills[i];
            bool bought = skill.flag();
            lines[i].text = $"{NumberText.Whole(skill.level)}. {skill.description}" +
                            (bought ? "" : $"  ({NumberText.Whole(skill.price)} gold)");
            lines[i].color = bought ? Learnt : HudArt.Muted;
        }
    }
}
