namespace Pellum.Shared;

/// <summary>Owns one record of the player's progress and names the file that holds it.</summary>
public interface ISaveAble<out T>
{
    T GetSaveData();

    /// <summary>The file's name, without a folder.</summary>
    string GetSaveDataFilename();
}

/// <summary>A saved record that can tell, once read, whether everything its owner relies on is there.</summary>
public interface ICheckedSaveData
{
    bool IsComplete();
}

/// <summary>What a saveable's check finds in a record that it reads.</summary>
public enum RecordCheck
{
    /// <summary>Every value is one that play gives.</summary>
    Sound,

    /// <summary>
    /// A value lies beyond what play gives only as the clock reads now, as a timer further off than play sets one does
    /// once the clock has gone back. That is no damage: the value is mended where it stands, without a word.
    /// </summary>
    ClockMoved,

    /// <summary>A value that play gives at no reading of the clock.</summary>
    Damaged,
}

/// <summary>A saveable that can tell whether the values of a record that it reads are ones that play can give.</summary>
public interface ICheckedSave<T>
{
    RecordCheck Check(T record);

    /// <summary>The record with each value that play cannot give, as the clock reads now, brought to the nearest that it can.</summary>
    T Mended(T record);
}

/// <summary>Keeps each saveable's record as one JSON file in the save folder.</summary>
public interface ILocalPersister
{
    /// <summary>
    /// Replaces the file in one step: after a crash it holds either the old record or the new one. A disk that refuses
    /// is no fault of the game's: the record is written with a later save.
    /// </summary>
    void Save<T>(ISaveAble<T> saveable);

    /// <summary>
    /// Holds back the saves made until the returned step is disposed, and then writes them as one: after a crash, the
    /// files hold all of the step's changes or none of them. Steps may nest; the outermost one writes.
    /// </summary>
    IDisposable SaveTogether();

    /// <summary>The stored record, or null if there is none or it is damaged. A damaged file is set aside.</summary>
    T? Load<T>(ISaveAble<T> saveable)
        where T : class;

    void Delete<T>(ISaveAble<T> saveable);

    /// <summary>Why progress is not being saved, in a player's words, while the disk refuses it; null while it is saved.</summary>
    string? Refusal { get; }

    /// <summary>
    /// Why nothing of this run is saved, in a player's words, where the saves on disk are another's to keep as they are;
    /// null where this run's progress is saved, or owed.
    /// </summary>
    string? HeldBack { get; }

    /// <summary>
    /// Tries once more to write what a refusing disk left owed. The game calls it every few seconds while the disk
    /// refuses (<see cref="OwedSaves"/>), and as it quits.
    /// </summary>
    void WriteWhatIsOwed();

    /// <summary>Deletes the save folder's ".json" files. Saves without that ending stay.</summary>
    void DeleteAllData();
}
