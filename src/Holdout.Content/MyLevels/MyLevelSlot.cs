using Holdout.Engine;

namespace Holdout.Content.MyLevels;

/// <summary>One row of My levels: the line that names its level and the level's buttons, each with the glow that marks it picked.</summary>
public sealed record MyLevelSlot(SceneObject Row, TextLabel Line, IReadOnlyList<SceneObject> Glows, TextLabel DeleteLabel);
