using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// The game's event bus: handlers subscribed to an enumeration value, called in subscription order when the id is
/// broadcast. An id is keyed by its enumeration type and value together. All handlers of one id share one
/// signature: no argument, one T, or one T array.
/// </summary>
public static class Hermes
{
    static Dictionary<Enum, Delegate> eventTable => UtilState.current.eventTable;

    /// <summary>The number of ids that currently have subscribers.</summary>
    public static int Count() => eventTable.Count;

    public static void AddListener(Enum id, Action handler) => Subscribe(id, handler);
    public static void AddListener<T>(Enum id, Action<T> handler) => Subscribe(id, handler);
    public static void AddListenerArray<T>(Enum id, Action<T[]> handler) => Subscribe(id, handler);

    public static void RemoveListener(Enum id, Action handler) => Unsubscribe(id, handler);
    public static void RemoveListener<T>(Enum id, Action<T> handler) => Unsubscribe(id, handler);
    public static void RemoveListenerArray<T>(Enum id, Action<T[]> handler) => Unsubscribe(id, handler);

    public static void Broadcast(Enum id)
    {
        if (!Lookup(id, out var entry)) return;
        // A delegate is immutable: handlers added or removed by a handler take effect from the next broadcast.
        if (entry is Action call) call();
    }

    public static void Broadcast<T>(Enum id, T arg)
    {
        if (!Lookup(id, out var entry)) return;
        if (entry is Action<T> call) call(arg);
    }

    public static void BroadcastArray<T>(Enum id, T[] args)
    {
        if (!Lookup(id, out var entry)) return;
        if (entry is Action<T[]> call) call(args);
    }

    static void Subscribe(Enum id, Delegate handler)
    {
        if (handler == null) return;
        eventTable.TryGetValue(id, out var entry);
        if (entry != null && entry.GetType() != handler.GetType())
        {
            // Mixing signatures on one id would make its broadcasts call nothing; keep the handlers it has.
            Log.Error($"Hermes: a {handler.GetType().Name} handler cannot join the {entry.GetType().Name} handlers of {id}");
            return;
        }
        eventTable[id] = Delegate.Combine(entry, handler);
    }

    static void Unsubscribe(Enum id, Delegate handler)
    {
        Delegate entry;
        try
        {
            entry = eventTable[id];
        }
        catch (KeyNotFoundException e)
        {
            Log.Error(e.Message + " Evento: " + id);
            return;
        }
        if (handler == null || entry.GetType() != handler.GetType()) return;
        var rest = Delegate.Remove(entry, handler);
        if (rest == null) eventTable.Remove(id);
        else eventTable[id] = rest;
    }

    static bool Lookup(Enum id, out Delegate entry)
    {
        if (eventTable.TryGetValue(id, out entry)) return true;
        Log.Warning("Evento no Asignado = " + id);
        return false;
    }
}
