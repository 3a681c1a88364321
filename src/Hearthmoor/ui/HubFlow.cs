using Engine;

namespace Hearthmoor;

/// <summary>
/// Turns the hub's empty "DungeonEntrance" area into the way down: the entrance question, the scene keeper of
/// the shop and the entrance, and the developer reload key. Attaching twice changes nothing.
/// </summary>
public static class HubFlow
{
    public const string ShopName = "shopkeeper";

    public static LoadNewArea? Attach(SceneObject? entrance)
    {
        if (entrance == null)
        {
            Log.Line("hub: no dungeon entrance; the dungeon cannot be entered");
            return null;
        }
        var area = entrance.GetComponent<LoadNewArea>();
        if (area != null) return area;
        using (Runtime.Current.DeferActivation())
        {
            var popup = PortalPopups.Entry();
            area = entrance.AddComponent<LoadNewArea>();
            area.LevelToLoad = DungeonFlow.SceneName;
            area.DungeonPopup = popup;
            PortalPopups.Bind(popup, PortalPopups.EnterYes, area.LoadDungeon);
            PortalPopups.Bind(popup, PortalPopups.EnterNo, area.RemoveDungeonPopup);

            var keeper = new SceneObject("ActiveObjectsInScene").AddComponent<ActiveObjectsInScene>();
            keeper.noShopScene = DungeonFlow.SceneName;
            keeper.Shop = SceneObject.Find(ShopName);
            keeper.DungeonEntry = entrance.Parent ?? entrance;

            new SceneObject("UtilityBehaviors").AddComponent<UtilityBehaviors>();
        }
        return area;
    }
}
