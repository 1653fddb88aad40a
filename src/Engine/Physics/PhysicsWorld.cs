using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Integrates bodies, resolves contacts and reports contact and trigger events, once per fixed step.</summary>
internal static class PhysicsWorld
{
    /// <summary>Solids this close count as touching, so a body resting without gravity keeps its contact.</summary>
    internal const float ContactOffset = 0.01f;
    const int Iterations = 6;

    static List<Collider> colliders = new();
    static List<Collider> bodyColliders = new();
    static List<Rigidbody> bodies = new();
    static ZGrid grid = new();
    static int bodiesVersion;
    static int nextId;

    /// <summary>Pairs made up front: a trigger volume sweeping the track meets hundreds of colliders at once, and
    /// each new record of pairs would otherwise allocate in the middle of a run.</summary>
    const int PairRoom = 1024;

    static Dictionary<long, ContactPair> pairsByKey = new(PairRoom);
    static List<ContactPair> pairs = new(PairRoom);
    /// <summary>The contact pairs among <see cref="pairs"/>, in the same order: the runner's few contacts are dispatched
    /// without walking past the hundreds of pairs a long trigger volume keeps.</summary>
    static List<ContactPair> contactPairs = new(PairRoom);
    static Stack<ContactPair> pool = NewPool();
    static List<Collider> candidates = new();
    static int stepStamp;
    static bool anyDead;

    static Stack<ContactPair> NewPool()
    {
        var room = new Stack<ContactPair>(PairRoom);
        for (int i = 0; i < PairRoom; i++) room.Push(new ContactPair());
        return room;
    }

    internal static void Add(Collider c)
    {
        if (c.GameObject.Doomed) return;
        if (c.Id == 0) c.Id = ++nextId;
        c.Index = colliders.Count;
        colliders.Add(c);
        c.ShapeDirty = true;
        c.SeenBodies = -1;
    }

    internal static void Remove(Collider c)
    {
        if (c.Index < 0) return;
        var last = colliders[^1];
        colliders[c.Index] = last;
        last.Index = c.Index;
        colliders.RemoveAt(colliders.Count - 1);
        c.Index = -1;
        SetBody(c, null);
        grid.Remove(c);
        // Pairs stay in the order they began, so what leaves a long volume at its far end is found near the start.
        for (int i = 0; i < pairs.Count && c.PairCount > 0; i++)
            if (pairs[i].A == c || pairs[i].B == c) Kill(pairs[i]);
    }

    internal static void Add(Rigidbody body)
    {
        if (body.GameObject.Doomed) return;
        body.Registered = true;
        bodies.Add(body);
        bodiesVersion++;
    }

    internal static void Remove(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        bodies.Remove(body);
        bodiesVersion++;
        for (int i = 0; i < pairs.Count; i++)
            if (pairs[i].A.Body == body || pairs[i].B.Body == body) Kill(pairs[i]);
    }

    /// <summary>Takes an object's tree out of every contact and trigger at once, ahead of its destruction.</summary>
    internal static void Withdraw(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider) Remove(collider);
            else if (components[i] is Rigidbody body) Remove(body);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Withdraw(children[i].GameObject);
    }

    internal static void QueryStatic(Vector3 min, Vector3 max, List<Collider> found) => grid.Query(min, max, found);

    internal static void Step(float dt)
    {
        Integrate(dt);
        Refresh();
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic) Resolve(bodies[i]);
        stepStamp++;
        for (int i = 0; i < bodyColliders.Count; i++) Detect(bodyColliders[i]);
        Dispatch(triggers: true);
        Dispatch(triggers: false);
        Sweep();
    }

    static void Integrate(float dt)
    {
        var gravity = Physics.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) continue;
            var v = body.Velocity;
            if (body.UseGravity) v += gravity * dt;
            v *= MathF.Max(0f, 1f - body.Drag * dt);
            body.Velocity = v;
            if (v != Vector3.Zero) body.Transform.Position += v * dt;
        }
    }

    /// <summary>Brings every collider's world shape and body up to date; only moved or changed ones cost anything.</summary>
    static void Refresh()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int version = c.Transform.Version;
            bool moved = c.ShapeDirty || version != c.SeenVersion;
            if (moved)
            {
                c.UpdateWorldShape();
                c.ShapeDirty = false;
                c.SeenVersion = version;
            }
            if (moved || c.SeenBodies != bodiesVersion)
            {
                c.SeenBodies = bodiesVersion;
                SetBody(c, FindBody(c));
                if (c.Body == null) grid.Update(c);
            }
        }
    }

    static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body != null) return body.Registered ? body : null;
        }
        return null;
    }

    static void SetBody(Collider c, Rigidbody? body)
    {
        if (c.Body == body && (body == null || c.InBodyList)) return;
        if (c.InBodyList)
        {
            bodyColliders.Remove(c);
            c.InBodyList = false;
        }
        c.Body = body;
        GameObject.HearersVersion++;
        if (body == null) return;
        grid.Remove(c);
        bodyColliders.Add(c);
        c.InBodyList = true;
    }

    /// <summary>Everything near <paramref name="c"/> that another body or no body owns.</summary>
    static void Gather(Collider c)
    {
        candidates.Clear();
        var margin = new Vector3(ContactOffset);
        var min = c.Min - margin;
        var max = c.Max + margin;
        grid.Query(min, max, candidates);
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var other = bodyColliders[i];
            if (other.Body != c.Body && ZGrid.Overlaps(other, min, max)) candidates.Add(other);
        }
    }

    /// <summary>
    /// Pushes a body's solids out of the solids they sink into, deepest first, taking away the velocity into each
    /// surface. Deepest first keeps a body sliding over the seam of two flush boxes from catching the next box's edge.
    /// </summary>
    static void Resolve(Rigidbody body)
    {
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            float deepest = 0f;
            Vector3 normal = default;
            Rigidbody? otherBody = null;
            for (int i = 0; i < bodyColliders.Count; i++)
            {
                var own = bodyColliders[i];
                if (own.Body != body || own.IsTrigger) continue;
                Gather(own);
                for (int j = 0; j < candidates.Count; j++)
                {
                    var other = candidates[j];
                    if (other.IsTrigger) continue;
                    float depth = Narrowphase.Depth(own, other, out var n);
                    if (depth <= deepest) continue;
                    deepest = depth;
                    normal = n;
                    otherBody = other.Body;
                }
            }
            if (deepest <= 0f) return;
            // Two free bodies share the push; a kinematic one or a static collider does not give way.
            if (otherBody != null && !otherBody.IsKinematic)
            {
                Move(body, normal * (deepest * 0.5f), normal);
                Move(otherBody, normal * (-deepest * 0.5f), -normal);
            }
            else Move(body, normal * deepest, normal);
        }
    }

    static void Move(Rigidbody body, Vector3 delta, Vector3 normal)
    {
        body.Transform.Position += delta;
        for (int i = 0; i < bodyColliders.Count; i++)
            if (bodyColliders[i].Body == body) bodyColliders[i].TranslateShape(delta);
        var v = body.Velocity;
        float into = Vector3.Dot(v, normal);
        if (into < 0f) body.Velocity = v - normal * into;
    }

    static void Detect(Collider own)
    {
        Gather(own);
        bool ownFree = !own.Body!.IsKinematic;
        for (int j = 0; j < candidates.Count; j++)
        {
            var other = candidates[j];
            // A pair of two bodies is found from both sides: keep the one from the lower id.
            if (other.Body != null && other.Id < own.Id) continue;
            bool trigger = own.IsTrigger || other.IsTrigger;
            if (trigger)
            {
                if (Narrowphase.Overlap(own, other)) Touch(own, other, trigger: true, default);
                continue;
            }
            if (!ownFree && (other.Body == null || other.Body.IsKinematic)) continue;
            float depth = Narrowphase.Depth(own, other, out var normal);
            if (depth >= -ContactOffset) Touch(own, other, trigger: false, normal);
        }
    }

    static void Touch(Collider a, Collider b, bool trigger, Vector3 normal)
    {
        long key = ContactPair.KeyOf(a, b);
        if (pairsByKey.TryGetValue(key, out var pair) && pair.IsTrigger != trigger)
        {
            Kill(pair);
            pair = null;
        }
        if (pair == null)
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Set(a, b, trigger);
            a.PairCount++;
            b.PairCount++;
            pairsByKey.Add(key, pair);
            pairs.Add(pair);
            if (!trigger) contactPairs.Add(pair);
        }
        pair.Stamp = stepStamp;
        pair.Normal = normal;
    }

    static void Kill(ContactPair pair)
    {
        if (pair.Dead) return;
        pair.Dead = true;
        pair.A.PairCount--;
        pair.B.PairCount--;
        pairsByKey.Remove(pair.Key);
        anyDead = true;
    }

    const int Enter = 0, Stay = 1, Exit = 2;

    static void Dispatch(bool triggers)
    {
        var list = triggers ? pairs : contactPairs;
        for (int i = 0; i < list.Count; i++)
        {
            var pair = list[i];
            if (pair.Dead || pair.IsTrigger != triggers) continue;
            int phase = pair.Stamp != stepStamp ? Exit : pair.Fresh ? Enter : Stay;
            pair.Fresh = false;
            // A long trigger volume stays in hundreds of pairs that no script on either side hears.
            if (phase == Stay && (HearersOf(pair) & CallOf(pair, Stay)) == 0) continue;
            if (phase == Exit) Kill(pair);
            Send(pair, pair.A, phase);
            if (pair.Dead && phase != Exit) continue;
            Send(pair, pair.B, phase);
        }
    }

    static int CallOf(ContactPair pair, int phase) => 1 << (phase + (pair.IsTrigger ? 3 : 0));

    /// <summary>The calls filled in by the scripts on the objects that <see cref="Send"/> reaches for either side.</summary>
    static int HearersOf(ContactPair pair)
    {
        if (pair.HearersVersion == GameObject.HearersVersion) return pair.Hearers;
        pair.HearersVersion = GameObject.HearersVersion;
        return pair.Hearers = HearersOf(pair.A) | HearersOf(pair.B);
    }

    static int HearersOf(Collider c) => c.GameObject.ScriptCalls | (c.Body?.GameObject.ScriptCalls ?? 0);

    /// <summary>To the scripts on the collider's object, then on its body's object when that is another one.</summary>
    static void Send(ContactPair pair, Collider own, int phase)
    {
        SendTo(pair, own, own.GameObject, phase);
        var body = own.Body;
        if (body != null && body.GameObject != own.GameObject && (phase == Exit || !pair.Dead))
            SendTo(pair, own, body.GameObject, phase);
    }

    static void SendTo(ContactPair pair, Collider own, GameObject target, int phase)
    {
        int call = CallOf(pair, phase);
        if ((target.ScriptCalls & call) == 0) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour script || !script.IsActiveAndEnabled) continue;
            if (phase != Exit && pair.Dead) return;
            if ((script.OverriddenCalls & call) == 0) continue;
            try
            {
                if (pair.IsTrigger)
                {
                    var other = own == pair.A ? pair.B : pair.A;
                    if (phase == Enter) script.OnTriggerEnter(other);
                    else if (phase == Stay) script.OnTriggerStay(other);
                    else script.OnTriggerExit(other);
                }
                else
                {
                    var collision = own == pair.A ? pair.ForA() : pair.ForB();
                    if (phase == Enter) script.OnCollisionEnter(collision);
                    else if (phase == Stay) script.OnCollisionStay(collision);
                    else script.OnCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Drops pairs that ended or lost a collider, keeping the order of the rest.</summary>
    static void Sweep()
    {
        if (!anyDead) return;
        anyDead = false;
        contactPairs.RemoveAll(static pair => pair.Dead);
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Dead)
            {
                pair.Release();
                pool.Push(pair);
            }
            else pairs[kept++] = pair;
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }
}
