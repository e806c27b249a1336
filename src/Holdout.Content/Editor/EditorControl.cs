using Holdout.Content.Layout;
using Holdout.Engine;

namespace Holdout.Content.Editor;

/// <summary>A button of the editor and the place the screens' table gives it, which is where the keys' focus finds it.</summary>
public readonly record struct EditorControl(Button Button, ShapedPin Pin);
