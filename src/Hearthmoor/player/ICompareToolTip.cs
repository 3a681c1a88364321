namespace Hearthmoor;

/// <summary>An equipment slot that can show and hide its comparison tooltip when the player steps on an item of its kind.</summary>
public interface ICompareToolTip
{
    void ShowCompareToolTip();
    void HideCompareToolTip();
}
