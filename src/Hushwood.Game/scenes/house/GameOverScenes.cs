/*
 * Creates four new scene objects, switches each off, and gives the same four to the playerDead
 * passed in and to the caller.
 */
using Hushwood.Game.content;
using Hushwood.Game.daycycle;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.scenes.house;

/// <summary>The four small stages of a lost game, built in the house, each inactive until its ending plays.</summary>
public static class GameOverScenes
{
    public sealed record Stages(SceneObject Scene1, SceneObject Scene2, SceneObject Scene3, SceneObject Scene4);

    /// <summary>
    /// A second call would create four more objects and point the playerDead at those instead.
    /// </summary>
    public static Stages Build(Scene scene, GameContent content, playerDead lost)
    {
        var s1 = Stage(scene, "GameOverScene1");
        var s2 = Stage(scene, "GameOverScene2");
        var s3 = Stage(scene, "GameOverScene3");
        var s4 = Stage(scene, "GameOverScene4");
        lost.GameOverScene1 = s1;
        lost.GameOverScene2 = s2;
        lost.GameOverScene3 = s3;
        lost.GameOverScene4 = s4;
        return new Stages(s1, s2, s3, s4);
    }

    static SceneObject Stage(Scene scene, string name)
    {
        var o = scene.CreateObject(name);
        // Inactive before the caller gets it, so an Animation added to it advances no clip until
        // the stage is activated.
        o.SetActive(false);
        return o;
    }
}
