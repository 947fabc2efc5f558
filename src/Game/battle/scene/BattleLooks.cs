/*
 * Creates a new camera and sun object on each call and returns just the camera.
 */
using System.Numerics;
using Engine;
using Color = Engine.Rendering.Color;

namespace Core;

/// <summary>The battle scene's camera, looking over the player's board at the enemy's, and its sun.</summary>
public static class BattleLooks
{
    public static Camera AddBattleCamera()
    {
        var camera = new GameObject("BattleCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.56f, 0.77f, 0.91f, 1f);
        });
        // Height, distance and pitch belong together: at 46 degrees the view drops 17 units over
        // 17 / tan 46° ≈ 16.4, so its centre meets the ground near the origin.
        camera.Transform.Position = new Vector3(0, 17, -16.5f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 46f * MathF.PI / 180f);
        var sun = new GameObject("Sun").AddComponent<Light>(l => l.Intensity = 1f);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0);
        return camera;
    }
}
