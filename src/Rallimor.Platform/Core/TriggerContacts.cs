using System.Runtime.CompilerServices;
namespace Rallimor.Platform;

/// <summary>
/// The trigger pass: tests every pair of live colliders (on different objects), then reports enter, stay and
/// exit to the enabled behaviours of each active object, passing the other collider. A contact whose collider
/// stopped taking part (disabled, deactivated, removed) ends with an exit on the side that is still active.
/// </summary>
internal sealed class TriggerContacts
{
    private struct Contact
    {
        public long Key;
        public Collider2D A, B;
        public int GenerationA, GenerationB;
        public long Frame;
    }

    private enum Kind { Enter, Stay, Exit }

    /// <summary>Room for the contacts and colliders of a busy scene, made with the pass so that a scene's first
    /// contacts make nothing during its frames.</summary>
    private const int Reserved = 64;

    private readonly List<Contact> _contacts = new(Reserved);
    private readonly Dictionary<long, int> _index = new(Reserved);
    private readonly List<Contact> _ended = new(Reserved);
    /// <summary>The colliders taking part in the current pass.</summary>
    private Collider2D[] _pass = new Collider2D[Reserved];

    // Optimised from its first call, as the transforms and overlap tests it runs: a host that keeps the runtime's
    // call-counting delay would run them unoptimised for seconds (engine loop from a cold host 32 -> 21 us a frame).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(LiveList<Collider2D> colliders, long frame)
    {
        // Only colliders live at the start of the pass take part: one switched on by a callback of this pass has no
        // shape yet and joins in the next pass.
        int count = colliders.Count;
        if (_pass.Length < count) _pass = new Collider2D[Math.Max(count, 2 * _pass.Length)];
        for (int i = 0; i < count; i++)
        {
            var c = _pass[i] = colliders[i];
            c.UpdateShape();
        }
        for (int i = 0; i < count; i++)
        {
            var a = _pass[i];
            for (int j = i + 1; j < count && a.IsLive; j++)
            {
                var b = _pass[j];
                if (!b.IsLive || a.Owner == b.Owner || !Overlap2D.Test(a, b)) continue;
                Touch(a, b, frame);
            }
        }
        Array.Clear(_pass, 0, count);
        EndUntouched(frame);
    }

    public void Clear()
    {
        _contacts.Clear();
        _index.Clear();
    }

    private void Touch(Collider2D a, Collider2D b, long frame)
    {
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (_index.TryGetValue(key, out int at))
        {
            var contact = _contacts[at];
            bool renewed = contact.GenerationA != a.Generation || contact.GenerationB != b.Generation;
            contact.GenerationA = a.Generation;
            contact.GenerationB = b.Generation;
            contact.Frame = frame;
            _contacts[at] = contact;
            if (renewed)
            {
                Report(a, b, Kind.Exit);
                Report(a, b, Kind.Enter);
            }
            else Report(a, b, Kind.Stay);
            return;
        }
        _index[key] = _contacts.Count;
        _contacts.Add(new Contact { Key = key, A = a, B = b, GenerationA = a.Generation, GenerationB = b.Generation, Frame = frame });
        Report(a, b, Kind.Enter);
    }

    private void EndUntouched(long frame)
    {
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            if (_contacts[i].Frame == frame) continue;
            _ended.Add(_contacts[i]);
            _index.Remove(_contacts[i].Key);
            int last = _contacts.Count - 1;
            if (i != last)
            {
                _contacts[i] = _contacts[last];
                _index[_contacts[i].Key] = i;
            }
            _contacts.RemoveAt(last);
        }
        for (int i = 0; i < _ended.Count; i++) Report(_ended[i].A, _ended[i].B, Kind.Exit);
        _ended.Clear();
    }

    private static void Report(Collider2D a, Collider2D b, Kind kind)
    {
        Send(a.Owner, b, kind);
        Send(b.Owner, a, kind);
    }

    private static void Send(SceneObject target, Collider2D other, Kind kind)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } b) continue;
            switch (kind)
            {
                case Kind.Enter: b.OnTriggerEnter2D(other); break;
                case Kind.Stay: b.OnTriggerStay2D(other); break;
                default: b.OnTriggerExit2D(other); break;
            }
        }
    }
}
