/*
 * Drives enumerators as routines that pause at each yielded wait. Start puts a routine in its
 * owner's list and in the shared running list, then Advance steps it until SetWait records a wait.
 * Later ResumeFrameWaits, or Resume for one kind of wait, scans the running list and advances what
 * is ready. Finish marks a routine done and takes it off its owner at once, but it leaves the
 * running list only in CompactIfNeeded after a scan, so indexes stay valid while steps start or
 * stop other routines.
 */
using System.Collections;

namespace Platform;

/// <summary>Runs routines: each step until its next wait, and resumes waits at their moment of the frame.</summary>
internal sealed class Routines
{
    readonly List<Coroutine> running = new(256);
    bool compactNeeded;

    public int Count => running.Count;

    /// <summary>
    /// Runs the first step before returning. For an inactive or destroyed owner the returned
    /// routine is already done, so another routine waiting on it is not held up for good.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var routine = new Coroutine(owner, body, methodName);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.PlatformWarning($"routine of {owner.GetType().Name} on '{owner.name}' not started: the object is inactive");
            routine.isDone = true;
            return routine;
        }
        (owner.routines ??= new List<Coroutine>(2)).Add(routine);
        // Both lists are filled before the first step, so that a step which stops its owner's
        // routines finds this one too.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Runs the routine until it yields a wait, and records that wait.</summary>
    void Advance(Coroutine routine)
    {
        while (!routine.isDone)
        {
            // The top of the stack is the innermost nested enumerator; those below wait for it to
            // end.
            var top = routine.stack.Peek();
            bool more;
            // An exception ends the whole routine, including the outer enumerators, and is logged
            // rather than passed to the caller.
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                Finish(routine);
                return;
            }
            // Finish has already emptied the stack in that case, so going on to Pop would throw.
            if (routine.isDone) return; // stopped from inside its own step
            if (!more)
            {
                routine.stack.Pop();
                if (routine.stack.Count == 0) { Finish(routine); return; }
                continue; // the outer routine goes on at once
            }
            if (!SetWait(routine, top.Current)) continue;
            return;
        }
    }

    /// <summary>Records what the routine waits on; false when it yielded a nested routine to run now.</summary>
    bool SetWait(Coroutine routine, object? current)
    {
        // Lets ResumeFrameWaits hold a wait over to a later frame: a null yielded in frame 10
        // resumes in frame 11 at the earliest.
        routine.waitFrame = Time.frameCount;
        routine.waitingOn = null;
        switch (current)
        {
            case null:
                routine.kind = WaitKind.NextFrame; return true;
            case WaitForSeconds w:
                // With game time at 5.0, a wait of 1.5 seconds is due at 6.5.
                routine.kind = WaitKind.GameTime; routine.resumeAt = Time.gameTime + w.seconds; return true;
            case WaitForSecondsRealtime w:
                routine.kind = WaitKind.RealTime; routine.resumeAt = Time.realTime + w.seconds; return true;
            case WaitForEndOfFrame:
                routine.kind = WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate:
                routine.kind = WaitKind.FixedStep; return true;
            case CustomYieldInstruction c:
                routine.kind = WaitKind.Condition; routine.waitingOn = c; return true;
            case Coroutine other:
                routine.kind = WaitKind.Routine; routine.waitingOn = other; return true;
            case AsyncOperation op:
                routine.kind = WaitKind.Operation; routine.waitingOn = op; return true;
            // Pushed on top and stepped at once by the loop in Advance, without losing a frame.
            case IEnumerator nested:
                routine.stack.Push(nested); return false;
            // Any other yielded value waits one frame, as null does.
            default:
                routine.kind = WaitKind.NextFrame; return true;
        }
    }

    /// <summary>Resumes the per-frame waits (step 5 of the frame). A wait never ends in the frame it began.</summary>
    public void ResumeFrameWaits()
    {
        int frame = Time.frameCount;
        // Taken before the loop: routines started by a resumed step are appended past this count
        // and are not visited in this pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.isDone || r.waitFrame >= frame) continue;
            // The small tolerance keeps rounding in the summed clocks from costing an extra frame.
            // End-of-frame and fixed-step waits are never ready here; they go through Resume.
            bool ready = r.kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => Time.gameTime >= r.resumeAt - 1e-9,
                WaitKind.RealTime => Time.realTime >= r.resumeAt - 1e-9,
                WaitKind.Condition => !ConditionHolds(r),
                WaitKind.Routine => ((Coroutine)r.waitingOn!).isDone,
                WaitKind.Operation => ((AsyncOperation)r.waitingOn!).isDone,
                _ => false,
            };
            if (ready) Advance(r);
        }
        CompactIfNeeded();
    }

    /// <summary>
    /// A condition that throws is logged and counts as ended, so the routine goes on instead of
    /// throwing again each frame.
    /// </summary>
    static bool ConditionHolds(Coroutine r)
    {
        try { return ((CustomYieldInstruction)r.waitingOn!).keepWaiting; }
        catch (Exception e) { Debug.LogException(e); return false; }
    }

    /// <summary>
    /// Does not look at waitFrame, so a wait begun earlier in the same frame can end here. The
    /// count taken up front keeps routines started during the pass from being stepped twice.
    /// </summary>
    public void Resume(WaitKind kind)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.isDone && r.kind == kind) Advance(r);
        }
        CompactIfNeeded();
    }

    public void Stop(Coroutine routine)
    {
        if (!routine.isDone) Finish(routine);
    }

    public void Stop(Behaviour owner, IEnumerator body)
    {
        if (owner.routines is null) return;
        // Works on a copy because Finish removes from the owner's list.
        foreach (var r in owner.routines.ToArray())
            if (r.root == body) Finish(r);
    }

    public void Stop(Behaviour owner, string methodName)
    {
        if (owner.routines is null) return;
        foreach (var r in owner.routines.ToArray())
            if (r.methodName == methodName) Finish(r);
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.routines is null || owner.routines.Count == 0) return;
        foreach (var r in owner.routines.ToArray()) Finish(r);
    }

    /// <summary>
    /// The routine stays in the running list, marked done, and the scans skip it until the next
    /// compaction.
    /// </summary>
    void Finish(Coroutine routine)
    {
        routine.isDone = true;
        routine.stack.Clear();
        routine.owner.routines?.Remove(routine);
        compactNeeded = true;
    }

    void CompactIfNeeded()
    {
        if (!compactNeeded) return;
        compactNeeded = false;
        running.RemoveAll(static r => r.isDone);
    }

    /// <summary>
    /// Empties the list only; the routines' isDone and their owners' lists stay as they are. Not to
    /// be called from inside a step, as the scans index the list up to a count taken earlier.
    /// </summary>
    public void Clear()
    {
        running.Clear();
        compactNeeded = false;
    }
}
