using Engine.Tweens;

namespace Cribbage.App.Utils;

/// <summary>
/// Plays tween sequences one after another, first in, first out. A user builds a sequence, appends it,
/// and calls <see cref="Play"/> only when the queue is not playing: a sequence appended to an idle queue
/// so starts at once, otherwise in the moment the one before it completes.
/// <para>
/// Each sequence plays inside a slot sequence of the queue's own, on the game clock, so every callback
/// its owner set on it (its completion callback included) still runs; the queue moves on right after it
/// completes. A slot killed from outside (a kill of all tweens) counts as finished, so the queue never
/// stays "playing" for a sequence that can no longer end.
/// </para>
/// </summary>
public sealed class SequenceQueue
{
    private readonly Queue<Sequence> animationQueue = new();

    /// <summary>True from <see cref="Play"/> until the last sequence has completed, or the queue is paused or killed.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>The sequences in the queue, the playing head included.</summary>
    public int count => animationQueue.Count;

    /// <summary>
    /// Queues a sequence that has not started playing (as a newly built one has not); it waits, paused,
    /// for its turn. Appending starts nothing.
    /// </summary>
    public void Append(Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var slot = new Sequence();
        slot.Append(sequence);
        slot.Pause();
        slot.OnComplete(OnComplete).OnKill(() => OnSlotKilled(slot));
        animationQueue.Enqueue(slot);
    }

    /// <summary>Plays (or resumes) the head; nothing on an empty queue.</summary>
    public void Play()
    {
        DropDeadHeads();
        if (animationQueue.TryPeek(out var head))
        {
            head.Play();
            isPlaying = true;
        }
    }

    /// <summary>Pauses the head where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause()
    {
        if (animationQueue.TryPeek(out var head))
        {
            head.Pause();
        }

        isPlaying = false;
    }

    /// <summary>
    /// Stops the head where it is without completing it, so no completion callback runs, and drops the
    /// sequences behind it unplayed (they are killed, so nothing can complete them later).
    /// </summary>
    public void Kill()
    {
        var dropped = animationQueue.ToArray();
        animationQueue.Clear();
        isPlaying = false;
        foreach (var slot in dropped)
        {
            slot.Kill();
        }
    }

    /// <summary>The head has finished: the next one plays, or the queue becomes idle.</summary>
    public void OnComplete()
    {
        animationQueue.TryDequeue(out _);
        DropDeadHeads();
        if (animationQueue.TryPeek(out var next))
        {
            next.Play();
            isPlaying = true;
        }
        else
        {
            isPlaying = false;
        }
    }

    // A completed slot has left the queue before it dies; one that dies while it plays at the head was
    // killed from outside and is finished all the same. A dead slot that was not playing is dropped by
    // the next Play.
    private void OnSlotKilled(Sequence slot)
    {
        if (isPlaying && animationQueue.TryPeek(out var head) && ReferenceEquals(head, slot))
        {
            OnComplete();
        }
    }

    private void DropDeadHeads()
    {
        while (animationQueue.TryPeek(out var head) && !head.IsActive)
        {
            animationQueue.Dequeue();
        }
    }
}
