namespace Coilclash.Engine;

/// <summary>
/// Reads configuration from JSON onto known types, strictly. A JSON object fills the public and
/// [SerializeField] fields of the target by exact name; a field the file leaves out keeps its
/// constructor default unless it is [Required]. Unknown fields, values of the wrong type, numbers out
/// of the range of their type or of the field's [ConfigRange], unknown enum names, duplicate keys and
/// names that resolve to no asset are errors; all of a file's errors (up to 20) come together in one
/// <see cref="ConfigException"/>.
/// </summary>
/// <remarks>
/// How values are written: numbers and strings as in JSON (whole numbers for integer fields, no NaN);
/// enums by name; vectors as arrays [x, y, z]; rotations as Euler degrees [x, y, z]; colours as
/// "#RRGGBB", "#RRGGBBAA" or [r, g, b(, a)] in 0…1; records, structs and [Serializable] classes as
/// objects; lists and arrays as arrays; engine objects by asset path ("Templates/Wall"); null only
/// where the field is nullable. Comments and trailing commas are allowed. A file whose type declares
/// <see cref="ConfigPresetsAttribute"/> may write records once in a table at its top and use them by
/// name with "$preset".
/// </remarks>
public static class ConfigJson
{
    public static T Read<T>(string json, string fileName, IConfigReferenceResolver resolver)
        => (T)Read(typeof(T), json, fileName, resolver);

    /// <summary>A new <paramref name="type"/> with the values of <paramref name="json"/>; <paramref name="fileName"/> names the source in messages.</summary>
    public static object Read(Type type, string json, string fileName, IConfigReferenceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(resolver);
        var errors = new ConfigErrorList(fileName);
        object? result = null;
        using (var document = ConfigSyntax.TryParse(json, errors))
        {
            if (document is not null) result = ReadRoot(type, document.RootElement, new ConfigReader(errors, resolver));
        }
        errors.ThrowIfAny();
        errors.LogWarnings();
        return result!;
    }

    /// <summary>Sets the fields <paramref name="json"/> names on an existing object; the others keep their values.</summary>
    public static void Populate(object target, string json, string fileName, IConfigReferenceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(resolver);
        var errors = new ConfigErrorList(fileName);
        using (var document = ConfigSyntax.TryParse(json, errors))
        {
            if (document is not null) new ConfigReader(errors, resolver).FillRoot(document.RootElement, target, skipHeader: false);
        }
        errors.ThrowIfAny();
        errors.LogWarnings();
    }

    public static T ReadFile<T>(string path, IConfigReferenceResolver resolver)
        => (T)ReadFile(typeof(T), path, resolver);

    /// <summary>Reads the file at <paramref name="path"/>; messages name it by its file name.</summary>
    public static object ReadFile(Type type, string path, IConfigReferenceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(path);
        string fileName = Path.GetFileName(path);
        return Read(type, ReadText(path, fileName), fileName, resolver);
    }

    internal static string ReadText(string path, string fileName)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException(new ConfigError(fileName, "", $"cannot read the file: {exception.Message}"));
        }
    }

    static object? ReadRoot(Type type, System.Text.Json.JsonElement root, ConfigReader reader)
    {
        // A map at the top still takes both of its written forms, so it goes the way of any value.
        var model = ConfigTypeModel.For(type);
        if (model.Kind == ConfigKind.Map || !model.IsRecordAtTop)
            return reader.TryRead(root, ConfigSlot.NotNull(type), ConfigPath.Root, null, out var value) ? value : null;
        var target = reader.CreateInstance(type, ConfigPath.Root);
        if (target is not null) reader.FillRoot(root, target, skipHeader: false);
        return target;
    }
}
