/*
 * Builds the staircase as solid blocks that all stand on the floor at height 0, climbing along
 * positive Z from the foot to the landing and its end wall. The constants drive every position.
 */
using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>A flight of real steps (0.3 m up, 0.45 m deep) to a landing with a wall at its far end.</summary>
public static class StairsCorner
{
    public const float X0 = -10f, X1 = -6f;
    public const float FootZ = 2f;
    public const int Steps = 5;
    public const float Rise = 0.3f, Run = 0.45f;
    /// <summary>
    /// Five rises of 0.3 give 1.5, the height of the last step's top, so the landing continues
    /// level from it.
    /// </summary>
    public const float LandingTop = Steps * Rise;
    public const float LandingEndZ = 8f;

    public static void Build(HouseKit kit, SceneObject hall)
    {
        var stairs = kit.Group("Stairs", hall);
        for (int i = 0; i < Steps; i++)
        {
            float z0 = FootZ + i * Run, z1 = z0 + Run;
            kit.Block("Step" + (i + 1), stairs, new Vector3(X0, 0f, z0), new Vector3(X1, (i + 1) * Rise, z1), i % 2 == 0 ? "DarkWood" : "Floorboards");
        }
        // 2 + 5 * 0.45 = 4.25, exactly where the last step ends, leaving no gap.
        float landingStart = FootZ + Steps * Run;
        kit.Block(PlaygroundNames.Landing, stairs, new Vector3(X0, 0f, landingStart), new Vector3(X1, LandingTop, LandingEndZ), "Floorboards");
        kit.Block(PlaygroundNames.StairWall, stairs, new Vector3(X0 - 0.5f, 0f, LandingEndZ), new Vector3(X1 + 0.5f, LandingTop + 3f, LandingEndZ + 0.4f), "Brick");
    }
}
