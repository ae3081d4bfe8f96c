=== story
@outline Somebody trims a hundred lanterns every dusk, and has done for longer than the staff records go back. He will tell you about it when he has found the words.

=== lines
greeting: Casimir. I see to the lamps.
chosen: You honour me.
normal: Your wick wanted trimming. / It is done.
normal: %NAME%. A good name. I have been saying it.
morning: The sun has it from here.
afternoon: Brass to polish. Stay, if you care to.
evening: My hour. Walk with me.
night: All lit. All well.
birthday: I have put one more lamp out for you. In the good sense.
unlock: I had a speech. / It came to this: stay.
close: You may carry the taper.
closer: I see better, with you by.
close: The lamps burn steadier when you talk. I have noticed it.
closer: Every lantern I light now, I light twice. Once for the line, once for you.
