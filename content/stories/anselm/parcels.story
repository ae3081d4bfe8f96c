# Saved stories in parts: each part is given aboard and read on its own from the saved stories.
=== talk parcels
@title The unclaimed parcels
@kind spe
@how Each parcel is handed over on a day that Anselm keeps the lost-property office.

=== part
@title The first parcel
[place corridor night; music mystery]
anselm: This one has waited since the spring timetable. No name, no ticket, only a bow.
me: Are you allowed to open it?
anselm: After ninety days, with a witness. You are the witness.

=== part
@title The second parcel
[place corridor night; music tender]
anselm smile: A pocket watch, wound and ticking. Someone cared for it right up to the day they lost it.
me: What happens to it now?
anselm: It goes on the shelf, and I wind it on Sundays, until they come back for it.

=== talk ledger
@title The conductor's ledger
@kind his
@how Anselm opens a page of his ledger for each chapter of your journey together.

=== part
@title Entry for a Tuesday
[place deck night; music tender]
anselm: Tuesday. Fares collected, lamps lit, one passenger who asked the name of every star.
anselm smile: I did not know the names. I have since looked them up.

=== part
@title Entry for a Wednesday
[place halt night; music dawn]
anselm: Wednesday. The same passenger. I told her the names. She had looked them up as well.
