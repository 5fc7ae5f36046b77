using System.Collections;
using Engine.Objects;
using Engine.Steps;

namespace Cribbage.App.Components;

/// <summary>
/// Switches its items on (or off) one after another, <see cref="delay"/> seconds apart, and with
/// <see cref="autoReset"/> starts over after <see cref="loopDelay"/>. With <see cref="OnlyOne"/> only the
/// current item is switched at a time, so the items take turns.
/// </summary>
public sealed class SetGameObjActiveInOrder : Behaviour
{
    public bool playOnEnable = true;
    public bool targetValue = true;
    public bool autoReset = true;
    public bool OnlyOne;
    public float delay = 0.2f;
    public float loopDelay = 0.2f;
    public GameObject[]? items;

    public void Play()
    {
        if (items is { Length: > 0 })
        {
            StartCoroutine(Step(0));
        }
    }

    public void Stop() => StopAllCoroutines();

    public void AllReset()
    {
        StopAllCoroutines();
        SetItems(!targetValue);
    }

    public void AllSet()
    {
        StopAllCoroutines();
        SetItems(targetValue);
    }

    protected override void Awake()
    {
        if (items is not { Length: > 0 })
        {
            items = Transform.Children.Select(c => c.GameObject).ToArray();
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    private IEnumerator Step(int idx)
    {
        // Turning the others back must not stop this run, or the items could not take turns.
        if (OnlyOne)
        {
            SetItems(!targetValue);
        }

        items![idx].SetActive(targetValue);
        yield return new WaitForSeconds(delay);
        if (idx < items.Length - 1)
        {
            StartCoroutine(Step(idx + 1));
        }
        else if (autoReset)
        {
            AllReset();
            StartCoroutine(PlayLater());
        }
    }

    private IEnumerator PlayLater()
    {
        yield return new WaitForSeconds(loopDelay);
        Play();
    }

    private void SetItems(bool value)
    {
        foreach (var item in items ?? [])
        {
            item.SetActive(value);
        }
    }
}
