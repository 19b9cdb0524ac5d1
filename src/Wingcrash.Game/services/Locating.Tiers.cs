/*
 * Fills the three name sets that TierOf searches in the order 1, 2, 3; a name found in none is
 * tier 4. The constructor calls FillTiers, so the sets are ready before a detection can run.
 * Matching is ordinal, so an entry must keep the service's exact case and spaces: "United States"
 * gives 1, "united states" gives 4.
 */
namespace Wingcrash.Game.Services;

public sealed partial class Locating
{
    // Country names as the geolocation service spells them.
    private void FillTiers()
    {
        foreach (var n in (string[])["Australia", "Austria", "Belgium", "Canada", "Denmark", "Finland", "France", "Germany", "Ireland",
            "Italy", "Luxembourg", "Netherlands", "New Zealand", "Norway", "Spain", "Sweden", "Switzerland", "United Kingdom", "United States"])
            tier1.Add(n);
        // TierOf stops at the first set holding the name, so one also listed in tier1 would stay
        // tier 1. Spaces are stripped only after the lookup: "South Korea" matches here, then is
        // reported as B_C_T2_SouthKorea.
        foreach (var n in (string[])["Andorra", "Argentina", "Bahamas", "Belarus", "Bolivia", "Bosnia and Herzegovina", "Brazil", "Brunei",
            "Bulgaria", "Chile", "China", "Colombia", "Costa Rica", "Croatia", "Cyprus", "Czech Republic", "Dominican Republic", "Ecuador",
            "Egypt", "Estonia", "Fiji", "Greece", "Guyana", "Hong Kong", "Hungary", "Iceland", "Indonesia", "Israel", "Japan", "Kazakhstan",
            "Latvia", "Lithuania", "Macao", "Malaysia", "Malta", "Mexico", "Montenegro", "Morocco", "Nepal", "Oman", "Panama", "Paraguay",
            "Peru", "Philippines", "Poland", "Portugal", "Puerto Rico", "Qatar", "South Korea", "Romania", "Russia", "Saudi Arabia", "Serbia",
            "Singapore", "Slovakia", "Slovenia", "South Africa", "Thailand", "Turkey", "Ukraine", "United Arab Emirates", "Uruguay", "Vanuatu"])
            tier2.Add(n);
        // Being listed here only separates tier 3 from the fallback: "India" gives 3, an unlisted
        // "Cuba" gives 4.
        foreach (var n in (string[])["Albania", "Algeria", "Angola", "Armenia", "Azerbaijan", "Bahrain", "Bangladesh", "Barbados", "Belize",
            "Benin", "Botswana", "Burkina Faso", "Burundi", "Cambodia", "Cameroon", "Cape Verde", "Chad", "Comoros", "Congo", "El Salvador",
            "Ethiopia", "Gabon", "Georgia", "Guatemala", "Guinea", "Haiti", "Honduras", "India", "Iraq", "Jamaica", "Jordan", "Kenya", "Kuwait",
            "Kyrgyzstan", "Laos", "Lebanon", "Lesotho", "Macedonia", "Madagascar", "Mali", "Mauritania", "Mauritius", "Moldova", "Mongolia",
            "Mozambique", "Namibia", "Nicaragua", "Niger", "Nigeria", "Pakistan", "Senegal", "Sri Lanka", "Suriname", "Swaziland", "Tajikistan",
            "Tanzania", "Togo", "Trinidad and Tobago", "Tunisia", "Turkmenistan", "Uganda", "Uzbekistan", "Vietnam", "Zambia"])
            tier3.Add(n);
    }
}
