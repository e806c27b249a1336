using Holdout.Engine;

namespace Holdout.Game.Behaviours;

/// <summary>
/// A part shown only at times: the grid while an item is in the hand, an item's stacking sensors and the particles of
/// its drop, a window's shake effects. The engine makes an inactive object's components the first time it is shown,
/// which joins them to the scene's lists, so such a part is shown and hidden once while the level is built and
/// showing it in play makes no garbage.
/// </summary>
public static class PartShownLater
{
    public static void MakeNow(SceneObject part)
    {
        if (part.ActiveSelf) return;
        part.SetActive(true);
        part.SetActive(false);
    }
}
