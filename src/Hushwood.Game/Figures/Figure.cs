using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// A built figure: its body (which holds its clips and is hidden when it falls), the bone under it the joints hang
/// from, the head's pivot (turned by a look-at motor), the left eye whose material colour is the figure's eye colour
/// (the right eye follows it), and the point between the eyes in the head's space.
/// </summary>
public sealed record Figure(SceneObject Body, SceneObject Bone, SceneObject HeadPivot, SceneObject EyeColor, SceneObject EyeRight, Vector3 EyeLocal);
