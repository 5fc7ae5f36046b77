using System.Collections;
using Cribbage.App.Core;
using Engine.Objects;
using Engine.Platform;
using Engine.Steps;

namespace Cribbage.App.Timing;

using EndOfFrame = Engine.Steps.WaitForEndOfFrame;
using Time = Engine.Time.Time;

/// <summary>
/// The standard delayed calls: run an action after a wait of game time, of frames, on a wait object, on a
/// test, at the end of a frame or when a background operation is done. Each is a step sequence that the
/// lower-case operations make without starting; the start operations run it either on this manager,
/// which survives scene changes, or on a host of the caller's, whose sequences end when it is stopped,
/// disabled or destroyed. The first step of every sequence runs inside the start call.
/// </summary>
public sealed class MyInvokeManager : MonoSingleton<MyInvokeManager>
{
    private const string InactiveHostWarning = "The Mono Can't Be NotActive";

    /// <summary>Waits on the wait object, then runs the action.</summary>
    public static IEnumerator delayPlay(Action action, WaitObject instruction)
    {
        yield return instruction;
        action();
    }

    /// <summary>Waits the seconds of game time (at least one frame; not while the game clock is stopped), then runs the action.</summary>
    public static IEnumerator delayPlay(Action action, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        action();
    }

    /// <summary>
    /// Runs <paramref name="success"/> on the first frame after <paramref name="delayTime"/> seconds of game
    /// time in which <paramref name="check"/> held at every earlier frame; <paramref name="defeat"/> on the
    /// first frame in which it fails. Below 0 s <paramref name="success"/> runs at once, unchecked.
    /// </summary>
    public static IEnumerator delayPlay(Action success, Action? defeat, Func<bool> check, float delayTime)
    {
        var timer = delayTime;
        while (timer >= 0f)
        {
            if (!check())
            {
                defeat?.Invoke();
                yield break;
            }

            timer -= Time.DeltaTime;
            yield return null;
        }

        success();
    }

    /// <summary>Runs the action <paramref name="count"/> frames from now; at once for 0 or less.</summary>
    public static IEnumerator delayPlayByFrame(Action action, int count)
    {
        for (; count > 0; count--)
        {
            yield return null;
        }

        action();
    }

    /// <summary>
    /// Runs the action as soon as <paramref name="check"/> passes within <paramref name="maxWaitTime"/>
    /// seconds of game time (at once when it passes at the start); when the time runs out first, or in the
    /// step in which it passes, nothing runs.
    /// </summary>
    public static IEnumerator delayPlayByRes(Func<bool> check, Action action, float maxWaitTime)
    {
        var timer = maxWaitTime;
        while (true)
        {
            var passed = check();
            if (timer <= 0f || passed)
            {
                if (timer > 0f)
                {
                    action();
                }

                yield break;
            }

            timer -= Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Runs the action after the current frame has been drawn.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action)
    {
        yield return new EndOfFrame();
        action?.Invoke();
    }

    /// <summary>Waits <paramref name="frameCount"/> frames, then for the end of that frame, then runs the action.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action, int frameCount)
    {
        for (var i = 0; i < frameCount; i++)
        {
            yield return null;
        }

        yield return new EndOfFrame();
        action?.Invoke();
    }

    /// <summary>Waits the seconds of game time, then for the end of that frame, then runs the action.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action, float time)
    {
        yield return new WaitForSeconds(time);
        yield return new EndOfFrame();
        action?.Invoke();
    }

    /// <summary>Waits until the operation is done, then runs the action with it.</summary>
    public static IEnumerator waitForAsyncOp(Action<AsyncOperation>? action, AsyncOperation op)
    {
        yield return op;
        action?.Invoke(op);
    }

    public static Coroutine? StartCoro(IEnumerator coro) => OnManager(coro);

    public static Coroutine? StartCoro(Behaviour host, IEnumerator coro) => OnHost(host, coro);

    public static Coroutine? DelayPlay(Action action, WaitObject instruction) => OnManager(delayPlay(action, instruction));

    public static Coroutine? DelayPlay(Behaviour host, Action action, WaitObject instruction) =>
        OnHost(host, delayPlay(action, instruction));

    public static Coroutine? DelayPlay(Action action, float delayTime) => OnManager(delayPlay(action, delayTime));

    public static Coroutine? DelayPlay(Behaviour host, Action action, float delayTime) => OnHost(host, delayPlay(action, delayTime));

    public static Coroutine? DelayPlay(Action success, Action? defeat, Func<bool> check, float delayTime) =>
        OnManager(delayPlay(success, defeat, check, delayTime));

    public static Coroutine? DelayPlay(Behaviour host, Action success, Action? defeat, Func<bool> check, float delayTime) =>
        OnHost(host, delayPlay(success, defeat, check, delayTime));

    public static Coroutine? DelayPlay(Action success, Func<bool> check, float delayTime) =>
        OnManager(delayPlay(success, null, check, delayTime));

    public static Coroutine? DelayPlay(Behaviour host, Action success, Func<bool> check, float delayTime) =>
        OnHost(host, delayPlay(success, null, check, delayTime));

    public static Coroutine? DelayPlay(Action action, int frameCount) => OnManager(delayPlayByFrame(action, frameCount));

    public static Coroutine? DelayPlay(Behaviour host, Action action, int frameCount) => OnHost(host, delayPlayByFrame(action, frameCount));

    public static Coroutine? DelayPlay(Func<bool> check, Action action, float maxWaitTime) =>
        OnManager(delayPlayByRes(check, action, maxWaitTime));

    public static Coroutine? DelayPlay(Behaviour host, Func<bool> check, Action action, float maxWaitTime) =>
        OnHost(host, delayPlayByRes(check, action, maxWaitTime));

    public static void WaitForEndOfFrame(Action? action) => OnManager(waitForEndOfFrame(action));

    public static void WaitForEndOfFrame(Behaviour host, Action? action) => OnHost(host, waitForEndOfFrame(action));

    public static void WaitForEndOfFrame(Behaviour host, Action? action, int frameCount) =>
        OnHost(host, waitForEndOfFrame(action, frameCount));

    public static void WaitForEndOfFrame(Behaviour host, Action? action, float time) => OnHost(host, waitForEndOfFrame(action, time));

    public static Coroutine? WaitForAsyncOp(Action<AsyncOperation>? action, AsyncOperation op) => OnManager(waitForAsyncOp(action, op));

    public static Coroutine? WaitForAsyncOp(Behaviour host, Action<AsyncOperation>? action, AsyncOperation op) =>
        OnHost(host, waitForAsyncOp(action, op));

    /// <summary>Stops one sequence started on the manager; nothing for no handle.</summary>
    public static void Stop(Coroutine? handle) => instance?.StopCoroutine(handle);

    // While the application quits there may be no manager; the call is then dropped.
    private static Coroutine? OnManager(IEnumerator coro) => instance?.StartCoroutine(coro);

    private static Coroutine? OnHost(Behaviour host, IEnumerator coro)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.IsActiveAndEnabled || host.IsDestroying)
        {
            Log.Warning(InactiveHostWarning);
            return null;
        }

        return host.StartCoroutine(coro);
    }
}
