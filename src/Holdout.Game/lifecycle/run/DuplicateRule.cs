namespace Holdout.Game.Lifecycle;

/// <summary>What becomes of a second instance of a singleton class while a live first one holds the place.</summary>
public enum DuplicateRule
{
    /// <summary>The duplicate destroys its own scene object (the managers and the framework components).</summary>
    DestroysItself,

    /// <summary>The duplicate stays, unregistered (the screen stack).</summary>
    Stays,
}
