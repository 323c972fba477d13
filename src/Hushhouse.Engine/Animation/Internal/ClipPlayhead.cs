namespace Hushhouse.Engine;

/// <summary>
/// Moves a playing state's time by one frame's worth of clip seconds, wrapping or clamping at the
/// ends, and fires each event the time passes: once per pass, both ways, including the pass that
/// begins at a wrap. An event handler that restarts, stops or moves the clip ends the advance there.
/// </summary>
internal static class ClipPlayhead
{
    // Below this a clip is a single pose; looping it would never get anywhere.
    private const float MinLoopLength = 1e-4f;

    public static void Advance(AnimationState s, float delta, SceneObject target)
    {
        float length = s.Length;
        int version = s.Version;
        if (delta >= 0f)
        {
            float t = s.RawTime;
            float remaining = delta;
            while (true)
            {
                float toEnd = length - t;
                if (remaining < toEnd)
                {
                    s.RawTime = t + remaining;
                    FireForward(s, t, s.RawTime, target, version);
                    return;
                }
                s.RawTime = length;
                if (!FireForward(s, t, length, target, version))
                    return;
                if (s.WrapMode != WrapMode.Loop || length < MinLoopLength)
                    break;
                remaining -= toEnd;
                t = 0f;
                s.RawTime = 0f;
                s.EventsIncludeCurrentTime = true;
            }
        }
        else
        {
            float t = s.RawTime;
            float remaining = -delta;
            while (true)
            {
                if (remaining < t)
                {
                    s.RawTime = t - remaining;
                    FireBackward(s, t, s.RawTime, target, version);
                    return;
                }
                s.RawTime = 0f;
                if (!FireBackward(s, t, 0f, target, version))
                    return;
                if (s.WrapMode != WrapMode.Loop || length < MinLoopLength)
                    break;
                remaining -= t;
                t = length;
                s.RawTime = length;
                s.EventsIncludeCurrentTime = true;
            }
        }
        if (s.WrapMode == WrapMode.Once)
            s.ReachedEnd = true;
    }

    /// <summary>Fires events in (from, to], or [from, to] right after a start; false once a handler changed the playback.</summary>
    private static bool FireForward(AnimationState s, float from, float to, SceneObject target, int version)
    {
        bool includeFrom = s.EventsIncludeCurrentTime;
        s.EventsIncludeCurrentTime = false;
        var events = s.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (at > to)
                break;
            if (at < from || (at == from && !includeFrom))
                continue;
            events[i].Send(target);
            if (s.Version != version || !s.IsPlaying)
                return false;
        }
        return true;
    }

    /// <summary>Fires events in [to, from), or [to, from] right after a start, latest first.</summary>
    private static bool FireBackward(AnimationState s, float from, float to, SceneObject target, int version)
    {
        bool includeFrom = s.EventsIncludeCurrentTime;
        s.EventsIncludeCurrentTime = false;
        var events = s.Clip.Events;
        for (int i = events.Count - 1; i >= 0; i--)
        {
            float at = events[i].Time;
            if (at < to)
                break;
            if (at > from || (at == from && !includeFrom))
                continue;
            events[i].Send(target);
            if (s.Version != version || !s.IsPlaying)
                return false;
        }
        return true;
    }
}
