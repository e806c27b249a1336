using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>A start prompt of the main menu: beginning a drag on it starts play.</summary>
public abstract class StartOnDragContainer : Component, IBeginDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => TovraObserver.OnGameStart.Raise();
}
