namespace PandaPipes.Game.Progress;

/// <summary>A record the save buffer can hold: it turns itself into JSON and is read back from it.</summary>
public interface ISaveRecord<TSelf> where TSelf : ISaveRecord<TSelf>
{
    string ToJson();

    /// <summary>Brings every value inside its rule's range; returns what was changed, in words.</summary>
    List<string> KeepInRange();

    /// <summary>Reads a record; false, with what was wrong, when the text is not such a record.</summary>
    static abstract bool TryFromJson(string json, out TSelf record, out string problem);
}
