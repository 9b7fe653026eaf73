namespace Tidelight.Server;

/// <summary>A row of NOTICE; its picture in each language is notices/IMAGE_language.png.</summary>
internal sealed record NoticeRow(int OrderByAsc, long Stdt, long Eddt, string Image = "", string Url = "", string Platform = "");
