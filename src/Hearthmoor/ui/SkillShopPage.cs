namespace Hearthmoor;

/// <summary>The skill shop's opener: the town's skill stall opens it, and so may a menu entry.</summary>
public sealed class SkillShopPage : HudPage
{
}
