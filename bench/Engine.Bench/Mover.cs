using System.Numerics;
using Engine.Objects;

namespace Engine.Bench;

using Time = Engine.Time.Time;

/// <summary>A behaviour with the kind of Update the game has: a little arithmetic on its transform.</summary>
public sealed class Mover : Behaviour
{
    protected override void Update() =>
        Transform.LocalPosition += new Vector3(MathF.Sin(Time.GameTime) * Time.DeltaTime, 0f, 0f);
}
