namespace CritterCurls.ArtGen;

/// <summary>A family of pictures (hair, animals, salon ...). Every implementation in this assembly is drawn.</summary>
public interface IPictureSet
{
    string Name { get; }

    IEnumerable<Picture> Pictures();

    IEnumerable<DataFile> DataFiles() => Array.Empty<DataFile>();
}
