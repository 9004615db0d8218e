namespace Orbek.Companion.App.Records;

/// <summary>
/// A class that <see cref="SaveLoad"/> stores. Its name and its instance fields, by name and in the order of their
/// declaration, are the file format. <see cref="VersionDeserializationBinder"/> lists the ones that can be read back.
/// </summary>
public interface IStoredRecord;
