/*
 * Drives components from attachment through waking, enabling, starting and per-frame steps to
 * destruction. Build holds attached components back until its outermost call ends; WakeDeferred
 * then hands them to Sync, which compares the Awoken and EnableFired flags with the object's state
 * and enters scripts into the step lists. The Run methods walk those lists by index, while
 * destruction asked for in the meantime waits in queues. EndFrame empties the queues, compacts the
 * lists and only then loads a pending scene. The state is static and unlocked, so calls must not
 * overlap across threads.
 */
using System.Numerics;

namespace YardRunner.Engine;

/// <summary>The loaded scene: its objects, their scripts, destruction and scene loading.</summary>
internal static class World
{
    static List<GameObject> roots = new();
    static List<Behaviour> behaviours = new();
    // The scripts whose class fills in a step, in the order they woke: the loops over them make no empty calls.
    static List<Behaviour> fixedSteppers = new();
    static List<Behaviour> frameSteppers = new();
    static List<Behaviour> lateSteppers = new();
    // Woken but not yet started: a start pass walks these alone, not every script.
    static List<Behaviour> unstarted = new();
    static List<Component> deferred = new();
    /// <summary>
    /// Counts nested Build calls; above zero, newly attached components go to the deferred list
    /// instead of waking.
    /// </summary>
    static int buildDepth;
    static List<GameObject> destroyQueue = new();
    static List<Component> componentDestroyQueue = new();
    /// <summary>
    /// Holds the seconds left and the frame of the request, which EndFrame needs to avoid charging
    /// that frame's time.
    /// </summary>
    static List<(GameObject obj, float remaining, int armedFrame)> delayedDestroys = new();
    static HashSet<GameObject> kept = new();
    static Dictionary<string, Action> scenes = new();
    static string? pendingScene;
    static bool behavioursDirty;

    internal static IReadOnlyList<GameObject> Roots => roots;
    internal static string? CurrentScene { get; private set; }

    internal static void AddRoot(GameObject obj) => roots.Add(obj);
    /// <summary>Searched from the end: every object starts as the newest root, and a part is parented as soon as it is made.</summary>
    internal static void RemoveRoot(GameObject obj)
    {
        int i = roots.LastIndexOf(obj);
        if (i >= 0) roots.RemoveAt(i);
    }

    internal static void RegisterScene(string name, Action build) => scenes[name] = build;

    /// <summary>
    /// An unknown name throws here, at the caller, rather than later in EndFrame. A second request
    /// before the frame ends replaces the first.
    /// </summary>
    internal static void RequestScene(string name)
    {
        if (!scenes.ContainsKey(name)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        pendingScene = name;
    }

    /// <summary>Builds the named scene now, with every object's scripts woken after the whole scene exists.</summary>
    internal static void LoadSceneNow(string name)
    {
        if (!scenes.TryGetValue(name, out var build)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        // Walks a copy, because DestroyNow takes entries out of the root list.
        foreach (var root in roots.ToArray())
            if (!kept.Contains(root)) DestroyNow(root);
        CompactBehaviours();
        CurrentScene = name;
        Build(build);
    }

    /// <summary>
    /// Builds may nest: a template instantiated inside a scene build raises the depth to 2, and its
    /// components wake only when the scene's own call brings it back to 0. The finally block keeps
    /// the count right and wakes what was attached even if the build throws.
    /// </summary>
    internal static void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) WakeDeferred();
        }
    }

    /// <summary>
    /// Parenting and pose are set inside the build, parent first, so Awake finds the object in
    /// place. Called within another build, this returns an object whose scripts have not woken yet.
    /// </summary>
    internal static GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        GameObject obj = null!;
        Build(() =>
        {
            obj = template.Build();
            if (parent != null) obj.Transform.SetParent(parent, false);
            if (position.HasValue) obj.Transform.Position = position.Value;
            if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
        });
        return obj;
    }

    static void WakeDeferred()
    {
        // A wake step may itself instantiate; that inner Build syncs the list from its start and
        // clears it, and this loop then ends because it reads Count anew.
        for (int i = 0; i < deferred.Count; i++) Sync(deferred[i]);
        deferred.Clear();
    }

    internal static void Attached(Component component)
    {
        if (buildDepth > 0) deferred.Add(component);
        else Sync(component);
    }

    internal static void ActiveChanged(GameObject obj)
    {
        // Indexed loops here and below: showing, hiding and destroying objects in play must not allocate.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Awoken && buildDepth > 0) continue;
            Sync(c);
            // Hiding the object ends its scripts' sequences; switching a single component off goes
            // through RefreshEnabled, which does not stop them.
            if (!obj.ActiveInHierarchy && c is Behaviour b) Sequences.StopAll(b);
        }
    }

    internal static void RefreshEnabled(Component component)
    {
        // Before the wake, a change made during a build needs no action: Sync reads Enabled when
        // the component's turn comes.
        if (component.Awoken || buildDepth == 0) Sync(component);
    }

    /// <summary>Brings a component's wake and enable steps in line with its object's state.</summary>
    static void Sync(Component c)
    {
        var obj = c.GameObject;
        if (obj.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Left unwoken, the component gets its next chance when ActiveChanged reports the
            // object shown. A disabled component on an active object does wake; only its enable
            // step is withheld.
            if (!obj.ActiveInHierarchy) return;
            // Set before the step runs, so a Sync triggered from within Awake cannot wake the
            // component twice.
            c.Awoken = true;
            if (c is Behaviour b)
            {
                behaviours.Add(b);
                unstarted.Add(b);
                int calls = b.OverriddenCalls;
                if ((calls & Behaviour.FixedStepCall) != 0) fixedSteppers.Add(b);
                if ((calls & Behaviour.FrameStepCall) != 0) frameSteppers.Add(b);
                if ((calls & Behaviour.LateStepCall) != 0) lateSteppers.Add(b);
            }
            Call(c, static x => x.OnAwakeInternal());
            if (obj.IsDestroyed) return;
        }
        // Read after the wake step, so a script that disables itself in Awake never gets OnEnable
        // for that wake.
        bool shouldBeEnabled = c.Enabled && obj.ActiveInHierarchy;
        if (shouldBeEnabled && !c.EnableFired)
        {
            c.EnableFired = true;
            Call(c, static x => x.OnEnableInternal());
        }
        else if (!shouldBeEnabled && c.EnableFired)
        {
            c.EnableFired = false;
            Call(c, static x => x.OnDisableInternal());
        }
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing script does not keep the
    /// remaining components from their steps.
    /// </summary>
    static void Call(Component c, Action<Component> step)
    {
        try { step(c); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>
    /// Searches depth first, an object before its children and roots in list order. An inactive
    /// object hides its whole subtree.
    /// </summary>
    internal static GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = FindActive(root.Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindActive(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.Name == name) return child.GameObject;
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }

    internal static List<GameObject> FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in roots) CollectTag(root, tag, list);
        return list;
    }

    static void CollectTag(GameObject obj, string tag, List<GameObject> list)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) list.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTag(child.GameObject, tag, list);
    }

    /// <summary>
    /// Stores the topmost ancestor, since LoadSceneNow checks roots alone: keeping a child keeps
    /// the entire tree it hangs in at that moment.
    /// </summary>
    internal static void Keep(GameObject obj) => kept.Add(obj.Transform.Root.GameObject);

    internal static void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((obj, delay, Time.FrameCount));
        else Doom(obj);
    }

    /// <summary>Queues the object for the end of the frame; it leaves the physics at once, so no later event of this frame reaches it.</summary>
    static void Doom(GameObject obj)
    {
        if (obj.DestroyQueued) return;
        // The flag keeps the object from entering the queue twice and makes Doomed true for it and
        // its descendants.
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
        PhysicsWorld.Withdraw(obj);
    }

    internal static void DestroyComponent(Component component)
    {
        if (!componentDestroyQueue.Contains(component)) componentDestroyQueue.Add(component);
    }

    // Frame steps, in the order the loop calls them.

    internal static void RunStarts()
    {
        // Scripts woken by a Start join the end of the list and are reached in this same pass.
        // Inactive or disabled ones stay listed for a later pass.
        for (int i = 0; i < unstarted.Count; i++)
        {
            var b = unstarted[i];
            if (b.Started || !b.IsActiveAndEnabled) continue;
            // Marked before the call, so a Start that throws is not tried again next frame.
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        unstarted.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }

    internal static void RunFixedUpdates()
    {
        // Count is read anew on each turn, so scripts woken during the pass may be appended; the
        // Started test passes over them until RunStarts has run.
        for (int i = 0; i < fixedSteppers.Count; i++)
        {
            var b = fixedSteppers[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal static void RunUpdates()
    {
        for (int i = 0; i < frameSteppers.Count; i++)
        {
            var b = frameSteppers[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal static void RunLateUpdates()
    {
        for (int i = 0; i < lateSteppers.Count; i++)
        {
            var b = lateSteppers[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal static void SendApplicationPause(bool paused) => SendToActive(b => b.OnApplicationPause(paused));

    internal static void SendApplicationQuit() => SendToActive(b => b.OnApplicationQuit());

    /// <summary>
    /// Started is not tested, so a woken script can receive these calls before its Start.
    /// </summary>
    static void SendToActive(Action<Behaviour> send)
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            try { send(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Destroys what is due, then loads a requested scene.</summary>
    internal static void EndFrame()
    {
        float dt = Time.DeltaTime;
        // Runs backwards so RemoveAt does not shift entries still to be visited. With a delay of
        // 0.5 armed in frame 10 and steps of 0.25, frame 10 leaves 0.5, frame 11 leaves 0.25 and
        // frame 12 leaves 0, which is then compared with Time.Tolerance.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, remaining, armedFrame) = delayedDestroys[i];
            // The frame that asked for the delay has already counted its own time.
            if (armedFrame < Time.FrameCount) remaining -= dt;
            bool due = remaining <= Time.Tolerance && dt > 0f; // no delay runs out while game time stands still
            if (!due && !obj.IsDestroyed) { delayedDestroys[i] = (obj, remaining, armedFrame); continue; }
            delayedDestroys.RemoveAt(i);
            // Joins the queue emptied below, so an expired delay destroys the object in this same
            // frame.
            if (!obj.IsDestroyed) Doom(obj);
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        // Objects queued by a destroy step are handled in this loop too. The test skips a child
        // whose ancestor, earlier in the queue, already took it along.
        for (int i = 0; i < destroyQueue.Count; i++)
            if (!destroyQueue[i].IsDestroyed) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        CompactBehaviours();
        if (pendingScene != null)
        {
            var name = pendingScene;
            // Cleared before loading, so a scene requested by a script waking in the new scene
            // survives until the next EndFrame.
            pendingScene = null;
            LoadSceneNow(name);
        }
    }

    static void DestroyNow(GameObject obj)
    {
        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        if (parent != null) obj.Transform.DetachFromParent();
        else RemoveRoot(obj);
        kept.Remove(obj);
    }

    /// <summary>
    /// Children go before their parent, and IsDestroyed is set only after the object's own
    /// components have had their last steps.
    /// </summary>
    static void DestroyTree(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Retire(components[i]);
        obj.IsDestroyed = true;
    }

    static void DestroyComponentNow(Component c)
    {
        if (c.GameObject.IsDestroyed) return;
        Retire(c);
        c.GameObject.RemoveComponent(c);
        c.Awoken = false; // drops it from the script list at the next compaction
    }

    /// <summary>
    /// Pairs the steps: OnDisable runs only after an enable, OnDestroy only after a wake. Sequences
    /// stop last, which also ends those started in these final steps.
    /// </summary>
    static void Retire(Component c)
    {
        if (c.EnableFired)
        {
            c.EnableFired = false;
            Call(c, static x => x.OnDisableInternal());
        }
        if (c.Awoken) Call(c, static x => x.OnDestroyInternal());
        if (c is Behaviour b)
        {
            Sequences.StopAll(b);
            behavioursDirty = true;
        }
    }

    /// <summary>
    /// Both tests are needed: DestroyTree marks the object but leaves Awoken set, while
    /// DestroyComponentNow clears Awoken on an object that lives on.
    /// </summary>
    static readonly Predicate<Behaviour> Gone = static b => b.GameObject.IsDestroyed || !b.Awoken;

    static void CompactBehaviours()
    {
        // Skips four list scans in frames where no script was retired. RemoveAll keeps the
        // survivors in wake order.
        if (!behavioursDirty) return;
        behavioursDirty = false;
        behaviours.RemoveAll(Gone);
        fixedSteppers.RemoveAll(Gone);
        frameSteppers.RemoveAll(Gone);
        lateSteppers.RemoveAll(Gone);
    }
}
