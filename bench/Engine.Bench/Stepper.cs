using System.Collections;
using Engine.Objects;
using Engine.Steps;

namespace Engine.Bench;

/// <summary>A host that keeps one step sequence going: a frame wait, then a short timed wait, forever.</summary>
public sealed class Stepper : Behaviour
{
    private static readonly WaitForSeconds Pause = new(0.05f);

    protected override void Start() => StartCoroutine(Loop());

    private static IEnumerator Loop()
    {
        while (true)
        {
            yield return null;
            yield return Pause;
        }
    }
}
